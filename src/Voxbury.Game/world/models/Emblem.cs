namespace Voxbury.Game.World.Models;

/// <summary>The big object a shop puts on its roof or its pole so it reads from afar.</summary>
internal enum Emblem
{
    None,
    Cone,
    Cup,
    Bucket,
    Pizza,
    Tire,
    Cheese,
    Taco,
    Flower,
    Gem,
    Tooth,
    Cross,
    Bone,
    Burger,
    Fish,
    Screen,
    Frame,
    Bottle,
    Bread,
    Wrench,
    Star,
}
