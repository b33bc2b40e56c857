namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Which detail level suits a zoom: level 0 is the model as built (on its half-unit grid); level 1 snaps corners
/// to whole units, which no one can tell from the model once half a unit is under a pixel, and drops a good share
/// of the vertices the close view pays for; level n from 2 on snaps to 2^n units. Up to one and a half world units
/// per pixel the buildings keep their whole-unit shape (a 2-unit voxel is still more than a pixel); past that the
/// grid is about three pixels, and the 2-unit grid is skipped because it takes nothing from the buildings and only
/// turns the ground's speckles into streaks.
/// </summary>
static class DetailLevel
{
    public const int Count = 6;

    /// <summary>The whole-unit level.</summary>
    public const int WholeUnits = 1;

    const float FullDetailBelow = 0.5f;
    const float WholeUnitsBelow = 1.5f;
    const float PixelsPerCell = 3f;

    /// <summary>The level for a view showing <paramref name="unitsPerPixel"/> world units per screen pixel.</summary>
    public static int For(float unitsPerPixel)
    {
        if (!float.IsFinite(unitsPerPixel) || unitsPerPixel < FullDetailBelow)
        {
            return 0;
        }
        if (unitsPerPixel < WholeUnitsBelow)
        {
            return WholeUnits;
        }
        return Math.Clamp((int)MathF.Round(MathF.Log2(unitsPerPixel * PixelsPerCell)), 2, Count - 1);
    }

    /// <summary>The snapping grid of a level above 0, in world units.</summary>
    public static float Cell(int level) => level == WholeUnits ? 1 : MathF.Pow(2, level);
}
