using System.Numerics;

namespace Voxbury.Game.World.Models;

/// <summary>
/// How the "progress" and "progress_fill" models fit together: the fill is a child of the bar at fillOffset,
/// and at scale (fullScale × p, fullScale, fullScale) it fills the fraction p of the trough from the west end.
/// </summary>
public static class ProgressBarLayout
{
    /// <summary>The frame's length in its one-unit cells.</summary>
    public const int FrameCells = 24;

    public const float FullScale = 10;

    /// <summary>The fill's local position in the bar: the west end of the trough, one unit up, at the front.</summary>
    public static readonly Vector3 fillOffset = new(-(FrameCells - 2) / 2f, 1, 0);
}
