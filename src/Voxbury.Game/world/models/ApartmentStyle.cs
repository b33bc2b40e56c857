namespace Voxbury.Game.World.Models;

/// <summary>An apartment block's look; sizes in cells of two world units, storeys three cells high.</summary>
internal sealed class ApartmentStyle
{
    public Rgba wall = Paint.Brick;
    public Rgba trim = Paint.White;
    public Rgba glass = Paint.Glass;
    public Rgba roof = Paint.RoofTar;
    public Rgba ground = Paint.Lawn;
    public RoofKind roofKind = RoofKind.Flat;
    public int storeys = 4;
    public int width = 12;
    public int depth = 10;
    public int windowWidth = 1;
    public int windowGap = 2;

    /// <summary>Glass height per storey: 1 for punched windows, 2 for tall ones.</summary>
    public int windowHeight = 1;

    /// <summary>Continuous balconies on the long faces, in this colour.</summary>
    public Rgba? balconies;

    /// <summary>A ground floor of shops in this colour, under a striped awning.</summary>
    public Rgba? shops;

    /// <summary>Blocks side by side along x (large lots).</summary>
    public int blocks = 1;

    /// <summary>Storeys of the wing that joins blocks at the back; 0 for separate blocks.</summary>
    public int linkStoreys;

    /// <summary>The top storey set back by one cell, like a penthouse.</summary>
    public bool penthouse;

    /// <summary>Two-tone facades: every other block, or the upper storeys, in this colour.</summary>
    public Rgba? second;
}
