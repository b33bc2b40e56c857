/*
 * Checks when coroutines resume and when they end, by frame number. A routine from Recording is
 * started on a host object, the scene is stepped a set number of frames, and resumedAt then holds
 * the frames in which it went on. Starting a routine runs it up to its first yield at once, so
 * nothing is recorded before the first step. Time and scene are shared state, and the constructor
 * resets them so that frames count from 1.
 */
using System.Collections;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

[Collection(GameStateCollection.Name)]
public sealed class CoroutineTests
{
    readonly TestScene scene;
    /// <summary>
    /// Frame numbers in the order of resuming; a test may add a negative one to mark a different
    /// routine.
    /// </summary>
    readonly List<int> resumedAt = [];

    public CoroutineTests()
    {
        GameReset.All();
        scene = TestScene.Create();
    }

    /// <summary>
    /// Yields the wait and notes the frame in which it was resumed, as often as asked. A null wait
    /// means the next frame.
    /// </summary>
    IEnumerator Recording(object? wait, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            yield return wait;
            resumedAt.Add(Time.frameCount);
        }
    }

    Component Host(string name = "host") => scene.Spawn(name).AddComponent<Probe>();

    [Fact]
    public void RoutineRunsToItsFirstYieldAtOnceThenOncePerFrame()
    {
        var ran = 0;
        IEnumerator Body()
        {
            while (true)
            {
                ran++;
                yield return null;
            }
        }
        Host().StartCoroutine(Body());
        Assert.Equal(1, ran);
        scene.Step(frames: 3);
        // One run from the start itself and one for each of the three frames.
        Assert.Equal(4, ran);
    }

    [Theory]
    [InlineData(1f, 1f, 10)]
    [InlineData(2f, 1f, 5)]
    [InlineData(0.5f, 1f, 20)]
    [InlineData(0.9f, 0.9f, 10)]
    public void WaitForSecondsCountsScaledTime(float timeScale, float seconds, int frame)
    {
        // At 0.9 the float frame times sum to a hair under 0.9 s after ten frames; that is still 0.9 s.
        Time.timeScale = timeScale;
        // Each 0.1 s frame counts as 0.1 times the scale: at 2 a second is reached in 5 frames, at
        // 0.5 in 20. The steps run on to 30, so a second resume would show up in the list.
        Host().StartCoroutine(Recording(new WaitForSeconds(seconds)));
        scene.Step(frames: 30, dt: 0.1f);
        Assert.Equal([frame], resumedAt);
    }

    [Fact]
    public void WaitForSecondsRealtimeIgnoresAFrozenTimeScale()
    {
        Time.timeScale = 0;
        // At a scale of 0 scaled time stands still, yet ten frames of 0.1 s still make the second.
        Host().StartCoroutine(Recording(new WaitForSecondsRealtime(1)));
        scene.Step(frames: 30, dt: 0.1f);
        Assert.Equal([10], resumedAt);
    }

    [Fact]
    public void WaitForSecondsAtDefaultFrameTimeResumesOnTheFrameThatReachesIt()
    {
        Host().StartCoroutine(Recording(new WaitForSeconds(0.5f)));
        // Resuming on frame 15 for half a second puts the default frame at 1/30 s.
        scene.Step(frames: 30);
        Assert.Equal([15], resumedAt);
    }

    [Fact]
    public void WaitUntilResumesInTheFrameWhoseUpdateMadeItTrue()
    {
        var ready = false;
        var host = (Probe)Host();
        // Stays true once frame 4 has set it. Resuming in that same frame means the condition is
        // tested after Update has run.
        host.onUpdate = _ => ready |= Time.frameCount == 4;
        host.StartCoroutine(Recording(new WaitUntil(() => ready)));
        scene.Step(frames: 8);
        Assert.Equal([4], resumedAt);
    }

    [Fact]
    public void YieldingARoutineWaitsForItsEnd()
    {
        var host = Host();
        IEnumerator Outer()
        {
            yield return host.StartCoroutine(Recording(null, times: 3));
            // The inner routine ends during frame 3 and the outer one goes on in the next, hence
            // -4.
            resumedAt.Add(-Time.frameCount);
        }
        host.StartCoroutine(Outer());
        scene.Step(frames: 6);
        Assert.Equal([1, 2, 3, -4], resumedAt);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("destroyImmediate")]
    [InlineData("stop")]
    [InlineData("stopAll")]
    public void RoutineEndsWithItsObjectOrWhenStopped(string how)
    {
        var host = Host();
        var routine = host.StartCoroutine(Recording(null, times: 100));
        scene.Step(frames: 2);
        // Whichever way is used, frames 1 and 2 are already recorded and the three steps that
        // follow must add nothing.
        switch (how)
        {
            case "destroy":
                SceneObject.Destroy(host.gameObject);
                break;
            case "destroyImmediate":
                SceneObject.DestroyImmediate(host.gameObject);
                break;
            case "stop":
                host.StopCoroutine(routine);
                break;
            default:
                host.StopAllCoroutines();
                break;
        }
        scene.Step(frames: 3);
        Assert.Equal([1, 2], resumedAt);
        Assert.True(routine.isDone);
    }

    [Fact]
    public void RoutineWaitsWhileItsObjectIsInactive()
    {
        var host = Host();
        host.StartCoroutine(Recording(null, times: 100));
        scene.Step();
        // Frames 2 and 3 pass while inactive. The routine is paused, not ended, so it goes on in
        // frame 4 from where it stood.
        host.gameObject.SetActive(false);
        scene.Step(frames: 2);
        host.gameObject.SetActive(true);
        scene.Step();
        Assert.Equal([1, 4], resumedAt);
    }

    [Fact]
    public void FailingRoutineIsLoggedAndEnds()
    {
        var lines = new List<string>();
        using var _ = Log.Listen(lines.Add);
        IEnumerator Faulty()
        {
            yield return null;
            // Thrown after a yield, so the failure comes up while the scene steps and not in
            // StartCoroutine. It must not escape from Step, and it is logged once, not in every
            // later frame.
            throw new InvalidOperationException("lost connection");
        }
        var routine = Host().StartCoroutine(Faulty());
        scene.Step(frames: 3);
        Assert.True(routine.isDone);
        Assert.Single(lines);
        Assert.Contains("InvalidOperationException: lost connection", lines[0], StringComparison.Ordinal);
    }
}
