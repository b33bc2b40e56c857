using Voxbury.Game.State;

namespace Voxbury.Game;

/// <summary>Returns every static of the game to its value at program start (used by tests and the bench).</summary>
public static class GameReset
{
    public static void All()
    {
        Player.ResetState();
    }
}
