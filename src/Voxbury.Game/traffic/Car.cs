using Voxbury.Engine;

namespace Voxbury.Game.Traffic;

/// <summary>A road car. Driving, coins and their bonuses arrive with the traffic work.</summary>
public sealed class Car : Component
{
    /// <summary>The city's car route points, gathered by the first car that needs them.</summary>
    public static readonly List<CarPoint> turnPoints = new();
    public static readonly Dictionary<CarPoint, CarPoint> nextPointCache = new();

    public bool HasCoin() => false;

    public void HandleTouch() { }
}
