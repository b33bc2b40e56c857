namespace Voxbury.Game.World.Models;

internal sealed class ShopStyle
{
    public ShopKind kind = ShopKind.Storefront;
    public Rgba wall = Paint.Cream;
    public Rgba trim = Paint.White;
    public Rgba glass = Paint.Glass;
    public Rgba sign = Paint.Red;
    public Rgba awning = Paint.Red;
    public Rgba ground = Paint.Paving;
    public int storeys = 1;
    public int width = 12;
    public int depth = 8;
    public Emblem emblem = Emblem.None;

    /// <summary>The emblem stands on a pole beside the building rather than on its roof.</summary>
    public bool pole;

    /// <summary>Tables with umbrellas out front.</summary>
    public bool patio;

    /// <summary>A pitched roof in this colour instead of a flat one.</summary>
    public Rgba? roof;
}
