namespace Voxbury.Game.World.Models;

/// <summary>The features of a green space; counts are tried, and skipped where there is no room.</summary>
internal sealed class ParkStyle
{
    public Rgba ground = Paint.Grass;
    public Rgba path = Paint.Paving;

    /// <summary>Paths: 0 none, 1 a cross through the middle, 2 a ring, 3 a diagonal.</summary>
    public int paths = 1;
    public int trees = 4;
    public int pines;
    public int bushes = 2;
    public int flowerBeds;

    /// <summary>Fountain in the middle: 0 none, else its radius in cells.</summary>
    public int fountain;

    /// <summary>Pond: 0 none, else its radius in cells.</summary>
    public int pond;
    public bool playground;
    public bool benches = true;
    public bool statue;

    /// <summary>Rows of headstones in this colour (a cemetery).</summary>
    public Rgba? headstones;

    /// <summary>Animals grazing, in this colour (deer, geese).</summary>
    public Rgba? animals;

    /// <summary>Reeds and a boardwalk across the pond.</summary>
    public bool wetland;

    /// <summary>Trees may grow tall and cast shadows (preserves, forests).</summary>
    public bool tall;
    public Rgba leaf = Paint.Leaf;
}
