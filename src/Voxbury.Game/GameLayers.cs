using Voxbury.Engine;

namespace Voxbury.Game;

/// <summary>The game's own object layers, beside the engine's Default and UI.</summary>
public static class GameLayers
{
    /// <summary>A building while the share camera photographs it alone.</summary>
    public const int MoneyShot = 8;

    /// <summary>The traffic's turn points, which taps and the camera ignore.</summary>
    public const int TurnPoint = 9;

    /// <summary>Gives the layers their names (for masks by name); the start of the game does it.</summary>
    public static void Name()
    {
        Layers.Name(MoneyShot, "MoneyShot");
        Layers.Name(TurnPoint, "TurnPoint");
    }
}
