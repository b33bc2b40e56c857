namespace Voxbury.Engine.UI;

/// <summary>A run's font size: the label's own size when unset, the label's size plus a delta (size=±N), or an absolute size (size=N).</summary>
public readonly record struct RichSize(bool absolute, float value)
{
    public static readonly RichSize Inherit = default;

    public static RichSize Relative(float delta) => new(false, delta);

    public static RichSize Absolute(float size) => new(true, size);

    /// <summary>The size in canvas units for a label of <paramref name="baseSize"/>; never below 1.</summary>
    public float Resolve(float baseSize) => MathF.Max(1f, absolute ? value : baseSize + value);
}
