namespace Voxbury.Game.State;

/// <summary>The three things the player's purse holds.</summary>
public enum Currency
{
    Coins,
    Bux,
    Keys,
}
