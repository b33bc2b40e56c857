namespace Voxbury.Game.State;

/// <summary>What a game operation did: done, or not done and why, in words the player can be shown.</summary>
public readonly record struct OperationResult(bool Done, string Why)
{
    public static readonly OperationResult Ok = new(true, "");

    public static OperationResult Refused(string why) => new(false, why);
}
