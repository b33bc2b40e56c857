using Voxbury.Engine;

namespace Voxbury.Desktop;

/// <summary>
/// The game's clock moved by exactly one frame at the game's frame rate per step, however long the frame really
/// took: runs are reproducible and go flat out.
/// </summary>
sealed class FixedStep
{
    readonly ManualClock clock;

    FixedStep(ManualClock clock) => this.clock = clock;

    /// <summary>Puts a fixed clock, starting at the current time, in place of the game's clock.</summary>
    public static FixedStep Start()
    {
        var clock = new ManualClock(GameClock.UtcNow, GameClock.current.UtcOffset);
        GameClock.Use(clock);
        return new FixedStep(clock);
    }

    /// <summary>Moves the clock on by one frame and gives the frame's length in seconds.</summary>
    public float Next()
    {
        var dt = 1f / Time.targetFrameRate;
        clock.Advance(TimeSpan.FromSeconds(dt));
        return dt;
    }
}
