using Voxbury.Engine;

namespace Voxbury.Game.Cameras;

/// <summary>
/// The miniature look of photo mode, on the main camera: a sharp horizontal band across the view, a blur that grows
/// towards the top and bottom edges, and stronger colour. The game switches it on and off; the front end draws it.
/// Off until photo mode turns it on.
/// </summary>
public sealed class TiltShift : Component
{
    public static TiltShift? instance;

    /// <summary>Height of the sharp band around the centre line, as a share of the view's height.</summary>
    public float sharpBand = 0.2f;

    /// <summary>Radius of the blur at the top and bottom edges, as a share of the view's height.</summary>
    public float edgeBlur = 0.06f;

    /// <summary>Colour saturation: 1 leaves colours alone, more makes them look like painted models.</summary>
    public float saturation = 1.35f;

    protected override void Awake()
    {
        instance = this;
        enabled = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Whether the front end draws the effect this frame.</summary>
    public static bool Active => instance is { enabled: true };

    internal static void ResetState() => instance = null;
}
