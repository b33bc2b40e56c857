namespace Voxbury.Game.World.Models;

internal sealed class FactoryStyle
{
    public Rgba shed = Paint.Concrete;
    public Rgba roof = Paint.Blue;
    public Rgba accent = Paint.Yellow;
    public Rgba ground = Paint.Asphalt;

    /// <summary>Main hall height in cells.</summary>
    public int height = 6;

    /// <summary>North-light roof teeth instead of a plain one.</summary>
    public bool sawtooth;
    public int chimneys;
    public int chimneyHeight = 16;
    public int tanks;
    public Rgba tank = Paint.White;

    /// <summary>Stacks of goods in the yard, in this colour.</summary>
    public Rgba? stock;

    /// <summary>Truck bays on the south front with a truck in one.</summary>
    public bool docks = true;
    public bool office = true;
}
