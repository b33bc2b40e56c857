/*
 * Checks the game clock, which reads its time from whichever clock was last given to
 * GameClock.Use. Most tests install a ManualClock and compare UTC, local time and ticks; the
 * others take the test scene's clock or go back to the system's. The clock is shared state, so
 * each test starts from a reset.
 */
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

[Collection(GameStateCollection.Name)]
public sealed class ClockTests
{
    public ClockTests() => GameReset.All();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-7)]
    public void LocalTimeIsUtcPlusTheClocksOffset(int offsetHours)
    {
        // Half an hour before the new year: at +2 the local time is 01:30 on 1 January 2025, so
        // the offset has to carry into the year.
        var utc = new DateTime(2024, 12, 31, 23, 30, 0, DateTimeKind.Utc);
        GameClock.Use(new ManualClock(utc, TimeSpan.FromHours(offsetHours)));

        Assert.Equal(utc, GameClock.UtcNow);
        Assert.Equal(DateTimeKind.Utc, GameClock.UtcNow.Kind);
        Assert.Equal(utc.Ticks, GameClock.UtcTicks);
        Assert.Equal(utc.AddHours(offsetHours).Ticks, GameClock.NowTicks);
        Assert.Equal(DateTimeKind.Local, GameClock.Now.Kind);
    }

    [Fact]
    public void ManualClockMovesOnlyWhenAdvanced()
    {
        // Given without a kind on purpose; the clock must still report UTC.
        var clock = new ManualClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Unspecified));
        GameClock.Use(clock);
        var first = GameClock.UtcTicks;
        Assert.Equal(first, GameClock.UtcTicks);

        clock.Advance(TimeSpan.FromSeconds(90));

        Assert.Equal(first + (90 * TimeSpan.TicksPerSecond), GameClock.UtcTicks);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
    }

    [Fact]
    public void TestSceneClockMovesWithTheFramesWhateverTheTimeScale()
    {
        var scene = TestScene.Create();
        Time.timeScale = 2;
        scene.Step(frames: 30, dt: 0.1f);
        // 30 frames of 0.1 s are 3 s on the clock, though scaled game time counts 6.
        Assert.Equal(TestScene.Start.AddSeconds(3).Ticks, GameClock.UtcTicks, TimeSpan.TicksPerMillisecond);
    }

    [Fact]
    public void SystemClockIsTheDefaultAfterUseSystem()
    {
        // Installs another clock first, so that UseSystem has something to replace.
        GameClock.Use(new ManualClock(new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        GameClock.UseSystem();
        Assert.IsType<SystemClock>(GameClock.current);
        Assert.True(GameClock.UtcNow.Year >= 2024);
    }
}
