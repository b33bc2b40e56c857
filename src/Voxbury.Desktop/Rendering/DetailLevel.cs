namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Which detail level suits a zoom: level 0 is the model as built (on its half-unit grid); level n from 1 on snaps
/// corners to a grid of 2^(n−1) units (1, 2, 4 … 32). Two limits choose it and the coarser wins. The look: the close
/// views keep the whole-unit shape, and further out the grid is about three pixels. The budget: at one level the
/// vertices in view grow with the area the view shows, so past the close view the grid never drops under two and a
/// half pixels; measured on the densest city (16) at 540 × 960, that keeps every zoom near a hundred thousand
/// vertices, what the software rasteriser draws at sixty frames a second.
/// </summary>
static class DetailLevel
{
    public const int Count = 7;

    /// <summary>The whole-unit level.</summary>
    public const int WholeUnits = 1;

    const float FullDetailBelow = 0.5f;
    const float WholeUnitsBelow = 0.65f;
    const float PixelsPerCell = 3f;
    const float BudgetPixelsPerCell = 2.5f;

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
        var look = Math.Clamp((int)MathF.Round(MathF.Log2(unitsPerPixel * PixelsPerCell)), 1, Count - 2) + 1;
        // The finest grid whose cell still covers the budget's pixels; from the 8-unit grid on, the look's three pixels
        // hold the budget on their own.
        var budget = Math.Clamp((int)MathF.Ceiling(MathF.Log2(unitsPerPixel * BudgetPixelsPerCell)) + 1, WholeUnits + 1, Count - 3);
        return Math.Max(look, budget);
    }

    /// <summary>The snapping grid of a level, in world units (level 0's is the models' own half unit).</summary>
    public static float Cell(int level) => MathF.Pow(2, level - 1);
}
