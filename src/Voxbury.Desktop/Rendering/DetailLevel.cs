namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Which far-view detail level suits a zoom: level 0 is the model as built; level n snaps corners to a grid of
/// 2^n world units, chosen so that what vanishes is under about two pixels across.
/// </summary>
static class DetailLevel
{
    public const int Count = 6;

    const float PixelsPerCell = 2f;

    /// <summary>The level for a view showing <paramref name="unitsPerPixel"/> world units per screen pixel.</summary>
    public static int For(float unitsPerPixel)
    {
        var cell = unitsPerPixel * PixelsPerCell;
        if (!float.IsFinite(cell) || cell < 1.5f)
        {
            return 0;
        }
        return Math.Clamp((int)MathF.Round(MathF.Log2(cell)), 1, Count - 1);
    }

    /// <summary>The snapping grid of a level above 0, in world units.</summary>
    public static float Cell(int level) => MathF.Pow(2, level);
}
