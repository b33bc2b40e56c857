namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>Photo mode on or off. The low camera, tilt-shift and overlay arrive with the photo mode work.</summary>
    public void ToggleBokeh() => bokeh = !bokeh;
}
