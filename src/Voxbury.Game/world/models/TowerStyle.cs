namespace Voxbury.Game.World.Models;

/// <summary>A tall building: a podium, tiers that step in as they rise, a window pattern and a crown.</summary>
internal sealed class TowerStyle
{
    public Rgba body = Paint.Gray;
    public Rgba glass = Paint.GlassDark;
    public Rgba accent = Paint.White;
    public Rgba ground = Paint.Paving;

    /// <summary>Half the footprint of the lowest tier, in cells, along x and z.</summary>
    public int halfWidth = 8;
    public int halfDepth = 8;

    /// <summary>Height in cells from the podium roof to the top of the last tier.</summary>
    public int height = 40;

    /// <summary>Number of tiers; each one steps in by setback cells on every side.</summary>
    public int tiers = 1;
    public int setback = 2;

    /// <summary>Podium storeys (three cells each) under the tower, wider by one cell; 0 for none.</summary>
    public int podium = 1;

    /// <summary>Glass as vertical strips (true) or as horizontal bands (false).</summary>
    public bool mullions = true;

    /// <summary>Round tiers instead of square ones.</summary>
    public bool round;
    public Crown crown = Crown.Flat;
}
