namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>Asks for a store review when the schedule allows; the request itself comes with the away and review work.</summary>
    public static void CheckReviewRequest() { }
}
