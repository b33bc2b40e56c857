/*
 * Pins down how templates and assets are registered under a path and how objects are built from
 * them. A test registers a builder, instantiates it and then reads three traces: the static list
 * of awakened components, the captured log lines and the scene's object count. The registry, scene
 * and lists are static, so the constructor resets them, and the shared xUnit collection keeps
 * these tests from running in parallel with others in it.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

[Collection(GameStateCollection.Name)]
public sealed class ResourcesTests
{
    readonly TestScene scene;
    /// <summary>
    /// Filled only while a Log.Listen handle is open; the tests hold that handle in a using, so the
    /// listener is released even when an assertion fails.
    /// </summary>
    readonly List<string> lines = [];

    public ResourcesTests()
    {
        GameReset.All();
        scene = TestScene.Create();
        Probe.journal.Clear();
        Awakening.seen.Clear();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MissingPathLogsOneLineAndGivesNull(bool template)
    {
        using var _ = Log.Listen(lines.Add);
        // The cast gives both branches a common type, as one yields a scene object and the other a
        // string.
        var found = template ? (object?)Resources.Instantiate("Tests/nothing-here") : Resources.Load<string>("Tests/nothing-here");
        Assert.Null(found);
        Assert.Equal(["missing resource: Tests/nothing-here"], lines);
        Assert.Equal(0, Scene.objectCount);
    }

    [Fact]
    public void AwakesRunAfterTheWholeTreeIsBuiltAndParentedInTreeOrder()
    {
        Resources.Register("Tests/tree", () =>
        {
            var root = new SceneObject("root");
            root.AddComponent<Awakening>();
            // Leaf is made before branch on purpose: creation order is root, leaf, branch, so the
            // expected root, branch, leaf can only come from walking the tree.
            var leaf = new SceneObject("leaf");
            leaf.AddComponent<Awakening>();
            var branch = new SceneObject("branch");
            branch.AddComponent<Awakening>();
            branch.transform.SetParent(root.transform);
            leaf.transform.SetParent(branch.transform);
            // While a builder runs, Awake is held back; outside one, AddComponent on an active
            // object calls it at once.
            Assert.Empty(Awakening.seen);
            return root;
        });
        var holder = scene.Spawn("holder");

        var built = Resources.Instantiate("Tests/tree", holder.transform);

        Assert.Same(holder.transform, built!.transform.parent);
        Assert.Equal(["root under holder", "branch under root", "leaf under branch"], Awakening.seen);
    }

    [Fact]
    public void InstantiateKeepsTheTemplatesLocalPoseUnderTheParent()
    {
        Resources.Register("Tests/posed", () =>
        {
            var obj = new SceneObject("posed");
            obj.transform.localPosition = new Vector3(1, 2, 3);
            return obj;
        });
        var holder = scene.Spawn("holder");
        holder.transform.position = new Vector3(100, 0, 0);

        var built = Resources.Instantiate("Tests/posed", holder.transform)!;

        // The template's (1, 2, 3) stays local, so under a holder at x = 100 it lands at (101, 2,
        // 3). Keeping the world pose would have left it at (1, 2, 3).
        VectorAssert.Near(new Vector3(101, 2, 3), built.transform.position);
    }

    [Fact]
    public void BuilderThatThrowsLeavesNothingBehind()
    {
        Resources.Register("Tests/broken", () =>
        {
            var half = new SceneObject("half");
            // A journaling component makes a stray Awake or OnDestroy on the discarded object
            // visible: the journal must stay empty.
            half.AddComponent<Probe>();
            throw new InvalidOperationException("bad recipe");
        });
        using var _ = Log.Listen(lines.Add);

        Assert.Null(Resources.Instantiate("Tests/broken"));

        Assert.Single(lines);
        Assert.StartsWith("building Tests/broken failed: InvalidOperationException: bad recipe", lines[0], StringComparison.Ordinal);
        Assert.Equal(0, Scene.objectCount);
        Assert.Empty(Probe.journal);
    }

    [Fact]
    public void NestedTemplateAwakesWithTheOuterTree()
    {
        Resources.Register("Tests/inner", () =>
        {
            var inner = new SceneObject("inner");
            inner.AddComponent<Awakening>();
            return inner;
        });
        Resources.Register("Tests/outer", () =>
        {
            var outer = new SceneObject("outer");
            outer.AddComponent<Awakening>();
            // The inner Instantiate runs inside the outer builder, so its Awake must wait too;
            // otherwise inner would awake before outer.
            Resources.Instantiate("Tests/inner", outer.transform);
            Assert.Empty(Awakening.seen);
            return outer;
        });

        Resources.Instantiate("Tests/outer");

        Assert.Equal(["outer under nothing", "inner under outer"], Awakening.seen);
    }

    [Fact]
    public void LoadHandsBackTheAssetOnlyAsItsOwnType()
    {
        var sprite = new object();
        Resources.RegisterAsset("Tests/Sprites/icon1", sprite);
        using var _ = Log.Listen(lines.Add);

        Assert.Same(sprite, Resources.Load<object>("Tests/Sprites/icon1"));
        Assert.Null(Resources.Load<string>("Tests/Sprites/icon1"));
        // A type mismatch gives null and a line naming the stored type first, then the requested
        // one; the successful Load before it logs nothing.
        Assert.Equal(["resource Tests/Sprites/icon1 is a Object, not a String"], lines);
    }

    [Fact]
    public void RegistrationsOutliveASceneResetAndAreListedByPrefix()
    {
        Resources.Register("Tests/List/b", () => new SceneObject("b"));
        Resources.RegisterAsset("Tests/List/a", "clip");
        Resources.Register("Tests/Other", () => new SceneObject("other"));

        Scene.Reset();

        Assert.True(Resources.Exists("Tests/List/b"));
        // Registered b first, yet a is listed first; templates and assets share one listing, and
        // Tests/Other falls outside the prefix.
        Assert.Equal(["Tests/List/a", "Tests/List/b"], Resources.Paths("Tests/List/"));
        Assert.NotNull(Resources.Instantiate("Tests/List/b"));
    }

    sealed class Awakening : Component
    {
        public static readonly List<string> seen = [];

        /// <summary>
        /// The text is built during Awake, so it records the parent at that moment; a component
        /// awakened before parenting would report "nothing".
        /// </summary>
        protected override void Awake() => seen.Add(gameObject.name + " under " + (transform.parent?.gameObject.name ?? "nothing"));
    }
}
