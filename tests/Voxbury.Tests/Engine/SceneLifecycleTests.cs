/*
 * Checks the order in which the scene calls component hooks within a frame and how activation,
 * destruction, reparenting and failures change it. Probe components add entries such as "a:Update"
 * to one static journal; a test spawns objects, steps frames through TestScene and compares the
 * journal with the expected sequence. Because the journal is shared, the constructor clears it,
 * and many tests clear it again to look at a single frame. Other tests cover object searches, time
 * and a frame without allocations.
 */
using System.Collections;
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

[Collection(GameStateCollection.Name)]
public sealed class SceneLifecycleTests
{
    readonly TestScene scene;

    public SceneLifecycleTests()
    {
        GameReset.All();
        scene = TestScene.Create();
        Probe.journal.Clear();
    }

    static List<string> Journal => Probe.journal;

    /// <summary>
    /// Awake runs before AddComponent returns, Start once in the first frame. The journal shows
    /// whole phases: both Starts, then both Updates, then both LateUpdates, rather than one object
    /// after the other.
    /// </summary>
    [Fact]
    public void AwakeRunsInsideAddComponentThenStartPrecedesEveryUpdateOfTheFrame()
    {
        scene.Spawn("a").AddComponent<Probe>();
        Assert.Equal(["a:Awake"], Journal);
        scene.Spawn("b").AddComponent<Probe>();

        scene.Step();
        Assert.Equal(["a:Awake", "b:Awake", "a:Start", "b:Start", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate"], Journal);

        Journal.Clear();
        scene.Step();
        Assert.Equal(["a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate"], Journal);
    }

    [Fact]
    public void FrameRunsUpdatesThenCoroutinesThenLateUpdatesThenEndOfFrameRoutines()
    {
        var probe = scene.Spawn("a").AddComponent<Probe>();
        // The brackets make an array with one null wait; a bare null would be taken as the array
        // itself and break the loop in Noting. A null wait resumes in the same frame, between
        // Update and LateUpdate.
        probe.StartCoroutine(probe.Noting([null]));
        var late = scene.Spawn("late").AddComponent<Probe>();
        late.StartCoroutine(late.Noting(new WaitForEndOfFrame()));
        scene.Step();
        Assert.Equal(
            ["a:Awake", "late:Awake", "a:Start", "late:Start", "a:Update", "late:Update", "a:Routine", "a:LateUpdate", "late:LateUpdate", "late:Routine"],
            Journal);
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsAndUpdatesOnlyFromTheNextFrame()
    {
        var spawner = scene.Spawn("spawner").AddComponent<Probe>();
        spawner.onUpdate = self =>
        {
            // Added to an object updated later in this same frame: it must still wait.
            scene.Spawn("child").AddComponent<Probe>();
            self.gameObject.AddComponent<Probe>();
            self.onUpdate = null;
        };
        scene.Step();
        Assert.Equal(["spawner:Awake", "spawner:Start", "spawner:Update", "child:Awake", "spawner:Awake", "spawner:LateUpdate"], Journal);

        Journal.Clear();
        scene.Step();
        // Starts follow the order of adding, child first, while updates follow the order of the
        // objects, so both of the spawner's probes come before the child.
        Assert.Equal(["child:Start", "spawner:Start", "spawner:Update", "spawner:Update", "child:Update"], Journal.Where(e => !e.EndsWith("LateUpdate", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The victim stays findable and still gets its LateUpdate; OnDestroy comes last, once the
    /// frame's hooks have run.
    /// </summary>
    [Fact]
    public void DestroyWaitsForTheEndOfTheFrame()
    {
        var victim = scene.Spawn("victim");
        victim.AddComponent<Probe>();
        var killer = scene.Spawn("killer").AddComponent<Probe>();
        scene.Step();
        Journal.Clear();
        killer.onUpdate = _ =>
        {
            SceneObject.Destroy(victim);
            Assert.Same(victim, SceneObject.Find("victim"));
        };

        scene.Step();

        Assert.Equal(["victim:Update", "killer:Update", "victim:LateUpdate", "killer:LateUpdate", "victim:OnDestroy"], Journal);
        Assert.True(victim.destroyed);
        Assert.Null(SceneObject.Find("victim"));
        Assert.Equal(1, Scene.objectCount);
    }

    [Fact]
    public void DestroyImmediateRemovesTheSubtreeAtOnceAndSkipsItForTheRestOfTheFrame()
    {
        // Spawned first so that its Update runs before the victim's, which is then skipped in this
        // same frame along with the child's.
        var killer = scene.Spawn("killer").AddComponent<Probe>();
        var victim = scene.Spawn("victim");
        victim.AddComponent<Probe>();
        var child = scene.Spawn("child");
        child.AddComponent<Probe>();
        child.transform.SetParent(victim.transform);
        scene.Step();
        Journal.Clear();
        killer.onUpdate = _ =>
        {
            SceneObject.DestroyImmediate(victim);
            Assert.Null(SceneObject.Find("victim"));
            Assert.Null(SceneObject.Find("child"));
        };

        scene.Step();

        Assert.Equal(["killer:Update", "victim:OnDestroy", "child:OnDestroy", "killer:LateUpdate"], Journal);
        Assert.True(child.destroyed);
        Assert.Equal([killer.gameObject], Scene.roots);
        Assert.Equal(1, Scene.objectCount);
    }

    /// <summary>
    /// Destroy is called between frames here, and the count stays at 3: the frame right after the
    /// call gives no Update either.
    /// </summary>
    [Fact]
    public void DestroyedObjectGetsNoMoreUpdates()
    {
        var probe = scene.Spawn("probe").AddComponent<Probe>();
        scene.Step(frames: 3);
        SceneObject.Destroy(probe.gameObject);
        scene.Step(frames: 3);
        Assert.Equal(3, probe.updates);
    }

    /// <summary>
    /// An inactive parent holds back even Awake, though the child's own activeSelf stays true.
    /// SetActive then runs Awake at once, while Start waits for the next Step; deactivating again
    /// stops the updates at one.
    /// </summary>
    [Fact]
    public void ComponentOfAnInactiveObjectAwakesOnActivationAndStartsTheFrameAfter()
    {
        var parent = scene.Spawn("parent");
        parent.SetActive(false);
        var child = scene.Spawn("child");
        child.transform.SetParent(parent.transform);
        var probe = child.AddComponent<Probe>();
        scene.Step(frames: 2);
        Assert.Empty(Journal);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);

        parent.SetActive(true);
        Assert.Equal(["child:Awake"], Journal);
        scene.Step();
        Assert.Equal(["child:Awake", "child:Start", "child:Update", "child:LateUpdate"], Journal);

        parent.SetActive(false);
        scene.Step();
        Assert.Equal(1, probe.updates);
    }

    [Fact]
    public void DisabledComponentStartsOnlyOnceEnabled()
    {
        var probe = scene.Spawn("p").AddComponent<Probe>();
        probe.enabled = false;
        scene.Step(frames: 2);
        Assert.Equal(["p:Awake"], Journal);

        probe.enabled = true;
        scene.Step();
        Assert.Equal(["p:Awake", "p:Start", "p:Update", "p:LateUpdate"], Journal);
    }

    [Fact]
    public void ComponentAddedLaterToAnOlderObjectUpdatesInObjectOrder()
    {
        var older = scene.Spawn("older");
        older.AddComponent<Probe>();
        scene.Spawn("newer").AddComponent<Probe>();
        scene.Step();
        // This probe is the newest component, yet it runs with its object, before the one on
        // newer. The step after it lets it start, so the last frame shows the settled order.
        older.AddComponent<Probe>();
        scene.Step();

        Journal.Clear();
        scene.Step();
        Assert.Equal(["older:Update", "older:Update", "newer:Update"], Journal.Where(e => e.EndsWith(":Update", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Frame one runs the Start that adds the probe, which gets just its Awake then; its own Start
    /// waits for frame two.
    /// </summary>
    [Fact]
    public void ComponentAddedByAStartStartsTheNextFrame()
    {
        scene.Spawn("s").AddComponent<AddsProbeOnStart>();
        scene.Step();
        Assert.Equal(["s:Awake"], Journal);
        scene.Step();
        Assert.Equal(["s:Awake", "s:Start", "s:Update", "s:LateUpdate"], Journal);
    }

    /// <summary>
    /// When the first object enables the second, the second's turn is still to come, so it updates
    /// in both frames: 2. The other way round its turn has passed, so it updates in the next frame
    /// alone: 1.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void ComponentEnabledDuringUpdatesRunsThatFrameOnlyWhenItsPlaceIsStillAhead(bool enablerFirst, int updatesAfterTwoFrames)
    {
        var first = scene.Spawn("first").AddComponent<Probe>();
        var second = scene.Spawn("second").AddComponent<Probe>();
        var (enabler, enabled) = enablerFirst ? (first, second) : (second, first);
        scene.Step();
        enabled.enabled = false;
        scene.Step();
        var before = enabled.updates;
        enabler.onUpdate = _ => enabled.enabled = true;
        scene.Step();
        enabler.onUpdate = null;
        scene.Step();
        Assert.Equal(updatesAfterTwoFrames, enabled.updates - before);
    }

    /// <summary>
    /// Switching b off and on in mid-pass must neither move it to the end nor make it run twice;
    /// the frame after the change is the one compared.
    /// </summary>
    [Fact]
    public void ComponentDisabledAndEnabledAgainDuringAPassKeepsItsPlace()
    {
        var a = scene.Spawn("a").AddComponent<Probe>();
        var b = scene.Spawn("b").AddComponent<Probe>();
        scene.Spawn("c").AddComponent<Probe>();
        scene.Step();
        a.onUpdate = _ =>
        {
            b.enabled = false;
            b.enabled = true;
            a.onUpdate = null;
        };
        scene.Step();
        Journal.Clear();
        scene.Step();
        Assert.Equal(["a:Update", "b:Update", "c:Update"], Journal.Where(e => e.EndsWith(":Update", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The second probe comes later on the same object, so its Update is dropped once the first has
    /// deactivated it, and so are both LateUpdates.
    /// </summary>
    [Fact]
    public void ObjectDeactivatedByItsOwnUpdateSkipsItsLaterComponentsThatFrame()
    {
        var obj = scene.Spawn("o");
        obj.AddComponent<Probe>().onUpdate = self => self.gameObject.SetActive(false);
        var second = obj.AddComponent<Probe>();
        scene.Step();
        Assert.Equal(0, second.updates);
        Assert.DoesNotContain("o:LateUpdate", Journal);
    }

    /// <summary>
    /// To start, a component must be enabled and its object active. The probe is first active but
    /// disabled, then enabled but hidden, and starts when both finally hold, without a second
    /// Awake.
    /// </summary>
    [Fact]
    public void WaitingComponentStartsWhenItsObjectIsActivatedByANewParentAfterOtherActivations()
    {
        var hidden = scene.Spawn("hidden");
        hidden.SetActive(false);
        var child = scene.Spawn("child");
        child.transform.SetParent(hidden.transform);
        var probe = child.AddComponent<Probe>();
        probe.enabled = false;
        hidden.SetActive(true);
        scene.Step(frames: 2);
        // Woken by the activation but still disabled: it keeps waiting through other activations.
        var other = scene.Spawn("other");
        other.SetActive(false);
        other.SetActive(true);
        scene.Step();
        Assert.DoesNotContain("child:Start", Journal);

        hidden.SetActive(false);
        probe.enabled = true;
        scene.Step();
        Assert.DoesNotContain("child:Start", Journal);

        // Leaving the hidden parent makes the child active without a SetActive call, so
        // reparenting alone has to bring on the Start.
        child.transform.SetParent(null);
        scene.Step();
        Assert.Equal(["child:Awake", "child:Start", "child:Update", "child:LateUpdate"], Journal.Where(e => e.StartsWith("child:", StringComparison.Ordinal)));
    }

    [Fact]
    public void FindsSeeOnlyActiveLiveObjects()
    {
        var first = scene.Spawn("twin");
        first.tag = "lot";
        var second = scene.Spawn("twin");
        second.tag = "lot";
        var hidden = scene.Spawn("hidden");
        hidden.tag = "lot";
        hidden.SetActive(false);

        Assert.Same(first, SceneObject.Find("twin"));
        Assert.Null(SceneObject.Find("hidden"));
        Assert.Equal([first, second], SceneObject.FindGameObjectsWithTag("lot"));

        SceneObject.DestroyImmediate(first);
        Assert.Same(second, SceneObject.Find("twin"));
        Assert.Same(second, SceneObject.FindWithTag("lot"));
    }

    /// <summary>
    /// The hidden object was attached before the shown one, so it comes first when inactive objects
    /// are included; GetComponent looks at the root alone and finds nothing.
    /// </summary>
    [Fact]
    public void ComponentSearchesWalkChildrenAndSkipInactiveUnlessAsked()
    {
        var root = scene.Spawn("root");
        var hidden = scene.Spawn("hidden");
        hidden.transform.SetParent(root.transform);
        var inHidden = hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        var shown = scene.Spawn("shown");
        shown.transform.SetParent(root.transform);
        var inShown = shown.AddComponent<Probe>();

        Assert.Null(root.GetComponent<Probe>());
        Assert.Same(inShown, root.GetComponentInChildren<Probe>());
        Assert.Same(inHidden, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Equal([inShown], root.GetComponentsInChildren<Probe>());
        Assert.Equal([inHidden, inShown], root.GetComponentsInChildren<Probe>(includeInactive: true));
    }

    /// <summary>
    /// The failing Update throws in both frames, giving two log lines, and neither stops the good
    /// probe's updates.
    /// </summary>
    [Fact]
    public void FailingHookIsLoggedAndTheFrameGoesOn()
    {
        var lines = new List<string>();
        using var _ = Log.Listen(lines.Add);
        scene.Spawn("bad").AddComponent<Probe>().onUpdate = _ => throw new InvalidOperationException("boom");
        var good = scene.Spawn("good").AddComponent<Probe>();

        scene.Step(frames: 2);

        Assert.Equal(2, good.updates);
        Assert.Equal(2, lines.Count);
        Assert.StartsWith("Probe.Update on bad failed: InvalidOperationException: boom", lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void PauseReachesCreatedComponentsOfActiveObjects()
    {
        scene.Spawn("on").AddComponent<Probe>();
        var off = scene.Spawn("off");
        off.AddComponent<Probe>();
        // It has had its Awake, so being inactive is what keeps the pause from it.
        off.SetActive(false);
        Journal.Clear();

        Scene.SendApplicationPause(true);
        Scene.SendApplicationPause(false);

        Assert.Equal(["on:Pause", "on:Resume"], Journal);
    }

    /// <summary>
    /// Scaled time is 3 × 0.1 + 2 × 0.1 × 2 = 0.7, unscaled 5 × 0.1 = 0.5.
    /// </summary>
    [Fact]
    public void TimeScalesDeltaButNotUnscaledTime()
    {
        scene.Step(frames: 3, dt: 0.1f);
        Time.timeScale = 2;
        scene.Step(frames: 2, dt: 0.1f);

        Assert.Equal(5, Time.frameCount);
        Assert.Equal(0.2f, Time.deltaTime, 1e-6f);
        Assert.Equal(0.1f, Time.unscaledDeltaTime, 1e-6f);
        Assert.Equal(0.7f, Time.time, 1e-5f);
        Assert.Equal(0.5f, Time.unscaledTime, 1e-5f);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void BadTimeScaleIsRefused(float scale)
    {
        // A value other than the default 1 shows that a refused scale keeps the previous one
        // instead of resetting it. NaN is a case of its own because a check such as scale < 0 is
        // false for it.
        Time.timeScale = 0.5f;
        Time.timeScale = scale;
        Assert.Equal(0.5f, Time.timeScale);
    }

    /// <summary>
    /// Reset also runs OnDestroy on what it removes, and brings the time scale, frame count and
    /// time back to 1, 0 and 0.
    /// </summary>
    [Fact]
    public void ResetDestroysEverythingAndRestoresTime()
    {
        var probe = scene.Spawn("p").AddComponent<Probe>();
        probe.transform.position = new Vector3(1, 2, 3);
        Time.timeScale = 2;
        scene.Step(frames: 2);

        Scene.Reset();

        Assert.True(probe.gameObject.destroyed);
        Assert.Equal("p:OnDestroy", Journal[^1]);
        Assert.Empty(Scene.roots);
        Assert.Equal(0, Scene.objectCount);
        Assert.Equal((1f, 0, 0f), (Time.timeScale, Time.frameCount, Time.time));
    }

    /// <summary>
    /// Fifty movers hang in a chain, each under the one before, beside a component with three
    /// endless routines. Five frames run first so that one-time allocations are done before the
    /// thread's byte count is read; the next twenty must add nothing.
    /// </summary>
    [Fact]
    public void SteadyStateFrameAllocatesNothing()
    {
        for (var i = 0; i < 50; i++)
        {
            var obj = scene.Spawn("o" + i);
            obj.AddComponent<Mover>();
            if (i > 0)
            {
                obj.transform.SetParent(SceneObject.Find("o" + (i - 1))!.transform);
            }
        }
        scene.Spawn("waiter").AddComponent<Waiter>();
        scene.Step(frames: 5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Scene.Step(1 / 30f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    sealed class AddsProbeOnStart : Component
    {
        protected override void Start() => gameObject.AddComponent<Probe>();
    }

    sealed class Waiter : Component
    {
        static readonly WaitForSeconds tick = new(0.1f);

        protected override void Start()
        {
            StartCoroutine(Forever(null));
            StartCoroutine(Forever(tick));
            // The frame count does not go below zero, so this condition is tested again frame
            // after frame without being met.
            StartCoroutine(Forever(new WaitUntil(() => Time.frameCount < 0)));
        }

        static IEnumerator Forever(object? wait)
        {
            while (true)
            {
                yield return wait;
            }
        }
    }

    sealed class Mover : Component
    {
        protected override void Update()
        {
            transform.Rotate(Vector3.UnitY, 10 * Time.deltaTime);
            // World position and direction depend on the whole chain of parents, which turn in the
            // same frame, so working them out again is measured too.
            _ = transform.position + transform.forward;
        }
    }
}
