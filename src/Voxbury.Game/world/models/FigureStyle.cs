namespace Voxbury.Game.World.Models;

/// <summary>The colours of a voxizen's body and clothes; the hands are the skin unless gloved.</summary>
internal sealed record FigureStyle
{
    public Rgba skin { get; init; } = Rgba.Hex(0xF1C27D);
    public Rgba hair { get; init; } = Paint.DarkWood;
    public Rgba shirt { get; init; } = Paint.White;
    public Rgba? sleeves { get; init; }
    public Rgba pants { get; init; } = Paint.Navy;
    public Rgba shoes { get; init; } = Paint.Black;
    public Rgba? hands { get; init; }
}
