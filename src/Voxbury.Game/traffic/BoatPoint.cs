using Voxbury.Engine;

namespace Voxbury.Game.Traffic;

/// <summary>Marks a way point of the city's boat route; the route's order is the order of the points among their siblings.</summary>
public sealed class BoatPoint : Component
{
    public const string Tag = "boatpoint";
}
