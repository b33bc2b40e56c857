namespace Voxbury.Game.World.Models;

/// <summary>
/// A road vehicle's proportions in half-unit cells, nose towards −z: a body on four wheels with a glass cabin,
/// optionally a cargo box or an open bed behind it, and a few markings.
/// </summary>
internal sealed class CarStyle
{
    public Rgba body = Paint.Red;
    public Rgba glass = Paint.GlassDark;
    public int length = 18;
    public int width = 8;

    /// <summary>Height of the body below the windows, above the one-cell ground clearance.</summary>
    public int bodyHeight = 3;

    /// <summary>Cabin from cabinStart to cabinEnd along the length, cabinHeight cells tall.</summary>
    public int cabinStart = 6;
    public int cabinEnd = 13;
    public int cabinHeight = 3;

    /// <summary>Wheel diameter in cells.</summary>
    public int wheel = 2;

    /// <summary>A box behind the cabin (vans, trucks) in this colour, as tall as the cabin top.</summary>
    public Rgba? cargo;

    /// <summary>An open bed behind the cabin with low sides.</summary>
    public bool bed;

    /// <summary>A stripe along the body's sides.</summary>
    public Rgba? stripe;

    /// <summary>Roof lights: a red lamp and one in this colour (blue for police, red for ambulance and fire).</summary>
    public Rgba? lightBar;

    /// <summary>A small box on the roof (taxi sign).</summary>
    public Rgba? roofSign;

    /// <summary>Open top: seats show instead of a roof.</summary>
    public bool open;

    /// <summary>Windows the length of the body, as on buses.</summary>
    public bool bus;
}
