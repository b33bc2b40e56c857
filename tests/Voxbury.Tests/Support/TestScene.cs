using Voxbury.Engine;

namespace Voxbury.Tests.Support;

/// <summary>A fresh headless scene on a manual clock that moves with the frames, as the wall clock would.</summary>
public sealed class TestScene
{
    /// <summary>The clock every test scene starts from: a fixed, unremarkable UTC moment.</summary>
    public static readonly DateTime Start = new(2024, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    TestScene(ManualClock clock) => this.clock = clock;

    public ManualClock clock { get; }

    /// <summary>Empties the scene, resets Time and installs a manual clock at <paramref name="utcStart"/> (default <see cref="Start"/>).</summary>
    public static TestScene Create(DateTime? utcStart = null, TimeSpan utcOffset = default)
    {
        Scene.Reset();
        var clock = new ManualClock(utcStart ?? Start, utcOffset);
        GameClock.Use(clock);
        return new TestScene(clock);
    }

    public SceneObject Spawn(string name) => new(name);

    /// <summary>Steps <paramref name="frames"/> frames of <paramref name="dt"/> real seconds, advancing the clock by dt before each.</summary>
    public void Step(int frames = 1, float dt = 1 / 30f)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(dt));
            Scene.Step(dt);
        }
    }
}
