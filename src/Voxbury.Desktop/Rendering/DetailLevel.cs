namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Which far-view detail level suits a zoom: level 0 is the model as built; level n snaps corners to a grid of
/// 2^n world units. Up to one and a half world units per pixel everything is drawn as built (a 2-unit voxel is
/// still more than a pixel); past that the grid is about three pixels, and level 1 is skipped because a 2-unit
/// grid takes nothing from the buildings and only turns the ground's speckles into streaks.
/// </summary>
static class DetailLevel
{
    public const int Count = 6;

    const float FullDetailBelow = 1.5f;
    const float PixelsPerCell = 3f;

    /// <summary>The level for a view showing <paramref name="unitsPerPixel"/> world units per screen pixel.</summary>
    public static int For(float unitsPerPixel)
    {
        if (!float.IsFinite(unitsPerPixel) || unitsPerPixel < FullDetailBelow)
        {
            return 0;
        }
        return Math.Clamp((int)MathF.Round(MathF.Log2(unitsPerPixel * PixelsPerCell)), 2, Count - 1);
    }

    /// <summary>The snapping grid of a level above 0, in world units.</summary>
    public static float Cell(int level) => MathF.Pow(2, level);
}
