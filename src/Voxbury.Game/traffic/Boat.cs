using Voxbury.Engine;

namespace Voxbury.Game.Traffic;

/// <summary>A boat (a rover on the moon). Sailing and coins arrive with the traffic work.</summary>
public sealed class Boat : Component
{
    public bool HasCoin() => false;

    public void HandleTouch() { }
}
