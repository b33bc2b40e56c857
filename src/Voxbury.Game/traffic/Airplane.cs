using Voxbury.Engine;

namespace Voxbury.Game.Traffic;

/// <summary>A plane (a spacecraft on the moon). Flight and coins arrive with the traffic work.</summary>
public sealed class Airplane : Component
{
    public bool HasCoin() => false;

    public void HandleTouch() { }
}
