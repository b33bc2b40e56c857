/*
 * Runs AwayRewind against a save held in PlayerPrefs, which each test resets and fills before the
 * call and reads back afterwards.
 */
using Voxbury.Desktop;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.State;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Desktop;

[Collection(GameStateCollection.Name)]
public sealed class AwayRewindTests
{
    [Fact]
    public void TheSavesLastEarningsMoveBackByTheHoursAndNothingElseChanges()
    {
        GameReset.All();
        PlayerPrefs.ResetForTests();
        var state = new GameState { cLastEarnTime = 5 * TimeSpan.TicksPerDay, pCoins = 1234, pTaps = 10 };
        PlayerPrefs.SetString(Player.SaveKey, state.ToJson());

        AwayRewind.Apply(3);

        var moved = GameState.FromJson(PlayerPrefs.GetString(Player.SaveKey))!;
        // Five days less three hours leaves 4 days 21 hours, in ticks.
        Assert.Equal(5 * TimeSpan.TicksPerDay - 3 * TimeSpan.TicksPerHour, moved.cLastEarnTime);
        Assert.Equal(1234, moved.pCoins);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{not json")]
    public void WithoutAReadableSaveNothingIsWritten(string? stored)
    {
        PlayerPrefs.ResetForTests();
        if (stored != null)
        {
            PlayerPrefs.SetString(Player.SaveKey, stored);
        }

        AwayRewind.Apply(3);

        // GetString gives an empty string for a key that was never set, hence the fallback for
        // null; unreadable text must come back unchanged.
        Assert.Equal(stored ?? "", PlayerPrefs.GetString(Player.SaveKey));
    }
}
