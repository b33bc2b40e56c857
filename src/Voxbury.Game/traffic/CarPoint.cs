using Voxbury.Engine;

namespace Voxbury.Game.Traffic;

/// <summary>A route point of the road network: the one or two ways a car may leave it, and the points those lead to.</summary>
public sealed class CarPoint : Component
{
    public int dir1;
    public int dir2;
    public CarPoint? next1;
    public CarPoint? next2;
}
