using Voxbury.Engine;

namespace Voxbury.Game.Traffic;

/// <summary>A route point of the road network; its exits are the points a car may drive to next.</summary>
public sealed class CarPoint : Component
{
    public readonly List<CarPoint> exits = new();
}
