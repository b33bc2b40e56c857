namespace Voxbury.Game.World.Models;

/// <summary>What makes one house differ from the next; sizes in cells of two world units.</summary>
internal sealed class HouseStyle
{
    public Rgba wall = Paint.White;
    public Rgba roof = Paint.RoofTile;
    public Rgba trim = Paint.White;
    public Rgba door = Paint.Wood;
    public Rgba glass = Paint.Glass;
    public Rgba ground = Paint.Lawn;
    public RoofKind roofKind = RoofKind.Gable;
    public int storeys = 1;
    public int width = 10;
    public int depth = 8;
    public bool chimney;
    public bool porch;
    public bool garage;
    public bool hedge;
    public bool fence;
    public bool pool;
    public int trees = 1;

    /// <summary>Dark beams over the upper walls, as on a half-timbered house.</summary>
    public Rgba? timber;

    /// <summary>A second, lower wing beside the main block.</summary>
    public bool wing;

    /// <summary>Two front doors, one per half, as on a duplex.</summary>
    public bool duplex;
}
