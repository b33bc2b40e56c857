namespace Voxbury.Game.Ports;

/// <summary>The HUD buttons that can pulse to draw the player's eye.</summary>
public enum Attraction
{
    Keys,
    Mission,
    Build,
    Upgrades,
    Level,
}
