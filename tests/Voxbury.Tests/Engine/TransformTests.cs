/*
 * Checks transform arithmetic and the parent tree against poses worked out by hand. Tests build
 * small hierarchies through Make, change or query them, and compare through VectorAssert, which
 * allows for rounding. The numbers rest on two conventions: a positive turn of 90° about y takes
 * +z to +x and +x to −z, and a child's local values are scaled, then turned, then moved by its
 * parent. Parenting tests also check activity, scene roots and the refusal of cycles.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

[Collection(GameStateCollection.Name)]
public sealed class TransformTests
{
    readonly TestScene scene;

    public TransformTests()
    {
        GameReset.All();
        scene = TestScene.Create();
    }

    /// <summary>
    /// Parents first without keeping the world pose, then sets the rest, so the arguments are local
    /// values under the parent. Scale is nullable because the default vector would be zero and
    /// flatten the object; null means one.
    /// </summary>
    Transform Make(string name, Transform? parent = null, Vector3 position = default, Vector3 euler = default, Vector3? scale = null)
    {
        var t = scene.Spawn(name).transform;
        t.SetParent(parent, worldPositionStays: false);
        t.localPosition = position;
        t.localEulerAngles = euler;
        t.localScale = scale ?? Vector3.One;
        return t;
    }

    [Fact]
    public void ChildPoseComposesScaleThenRotationThenTranslationOfItsParent()
    {
        var parent = Make("parent", position: new(10, 0, 0), euler: new(0, 90, 0), scale: new(2, 2, 2));
        var child = Make("child", parent, position: new(1, 0, 0), euler: new(30, 0, 0), scale: new(1, 3, 1));

        // Local (1, 0, 0) scales to (2, 0, 0), turns to (0, 0, −2) and moves to (10, 0, −2).
        VectorAssert.Near(new Vector3(10, 0, -2), child.position);
        VectorAssert.SameRotation(EMath.Euler(30, 90, 0), child.rotation);
        VectorAssert.Near(new Vector3(2, 6, 2), child.lossyScale);
        VectorAssert.Near(new Vector3(10, 0, -2), Vector3.Transform(Vector3.Zero, child.localToWorldMatrix));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsEitherTheWorldPoseOrTheLocalValues(bool worldPositionStays)
    {
        var parent = Make("parent", position: new(5, 1, 0), euler: new(0, 180, 0), scale: new(2, 2, 2));
        var child = Make("child", position: new(1, 2, 3), euler: new(0, 30, 0));

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            VectorAssert.Near(new Vector3(1, 2, 3), child.position);
            VectorAssert.SameRotation(EMath.Euler(0, 30, 0), child.rotation);
            // The child keeps world scale 1 under a parent of scale 2, so its local scale must
            // have been changed to compensate.
            VectorAssert.Near(Vector3.One, child.lossyScale);
        }
        else
        {
            VectorAssert.Near(new Vector3(1, 2, 3), child.localPosition);
            // (1, 2, 3) doubles to (2, 4, 6), turns 180° to (−2, 4, −6) and moves by (5, 1, 0) to
            // (3, 5, −6).
            VectorAssert.Near(new Vector3(3, 5, -6), child.position);
            VectorAssert.Near(new Vector3(2, 2, 2), child.lossyScale);
        }
        Assert.Same(parent, child.parent);
        Assert.DoesNotContain(child.gameObject, Scene.roots);
    }

    [Fact]
    public void CachedWorldPoseFollowsChangesAnywhereUpTheChain()
    {
        var a = Make("a");
        var b = Make("b", a, position: new(1, 0, 0));
        var c = Make("c", b, position: new(0, 0, 1));
        // Reads c to fill its cached pose, so the changes below have something stale to
        // invalidate.
        _ = c.position;

        a.localPosition = new(10, 0, 0);
        // Refreshes b but not c: c must stay marked as stale even though its parent is up to date
        // again.
        _ = b.position;
        b.localEulerAngles = new(0, 90, 0);
        a.localScale = new(2, 2, 2);
        // Under b, c's (0, 0, 1) turns to (1, 0, 0); adding b's (1, 0, 0) gives 2, doubled by a to
        // 4, plus 10 is 14.
        VectorAssert.Near(new Vector3(14, 0, 0), c.position);

        b.localPosition = Vector3.Zero;
        VectorAssert.Near(new Vector3(12, 0, 0), c.position);
        c.SetParent(a, worldPositionStays: false);
        // Directly under a, c loses b's turn: (0, 0, 1) doubles to (0, 0, 2) and moves to x = 10.
        VectorAssert.Near(new Vector3(10, 0, 2), c.position);
    }

    /// <summary>
    /// After the 90° yaw, forward is world +x. Pitching about the object's own x tips it to −y;
    /// turning about world x leaves it alone, as it lies on that axis.
    /// </summary>
    [Theory]
    [InlineData(Space.Self, 0, -1, 0)]
    [InlineData(Space.World, 1, 0, 0)]
    public void RotateTurnsAboutOwnOrWorldAxes(Space space, float fx, float fy, float fz)
    {
        var t = Make("t", euler: new(0, 90, 0));
        t.Rotate(Vector3.UnitX, 90, space);
        VectorAssert.Near(new Vector3(fx, fy, fz), t.forward);

        var same = Make("same", euler: new(0, 90, 0));
        // This overload takes Euler degrees per axis and must agree with the axis and angle form
        // in both spaces.
        same.Rotate(new Vector3(90, 0, 0), space);
        VectorAssert.SameRotation(t.rotation, same.rotation);
    }

    [Fact]
    public void InverseTransformsUndoTheForwardOnesUnderRotationAndUnevenScale()
    {
        // Uneven scale above a turned child skews its axes, so a point cannot be undone with one
        // combined scale and rotation; both round trips catch that shortcut.
        var parent = Make("parent", position: new(3, -2, 7), euler: new(10, 70, 20), scale: new(2, 1, 0.5f));
        var child = Make("child", parent, position: new(-1, 4, 2), euler: new(45, 0, 30), scale: new(1, 3, 2));
        var point = new Vector3(5, 6, -7);

        VectorAssert.Near(point, child.InverseTransformPoint(child.TransformPoint(point)));
        VectorAssert.Near(point, child.TransformPoint(child.InverseTransformPoint(point)));
        VectorAssert.Near(Vector3.UnitY, child.InverseTransformDirection(child.TransformDirection(Vector3.UnitY)));
        // Directions ignore scale: the child's y scale of 3 does not lengthen the result.
        VectorAssert.Near(child.up, child.TransformDirection(Vector3.UnitY));
    }

    [Fact]
    public void WorldSettersLandExactlyUnderAParent()
    {
        var parent = Make("parent", position: new(3, 0, 0), euler: new(0, 45, 0), scale: new(2, 4, 2));
        var child = Make("child", parent);

        child.position = new Vector3(-5, 8, 1);
        child.eulerAngles = new Vector3(30, 45, 0);

        VectorAssert.Near(new Vector3(-5, 8, 1), child.position);
        VectorAssert.Near(new Vector3(30, 45, 0), child.eulerAngles, tolerance: 0.01f);
        // The parent already supplies the 45° yaw, so only the 30° pitch remains local. The
        // tolerance here is in degrees.
        VectorAssert.Near(new Vector3(30, 0, 0), child.localEulerAngles, tolerance: 0.01f);
    }

    [Fact]
    public void LookAtAndTranslateUseTheObjectsOwnAxes()
    {
        // The scale of 5 would show if Translate multiplied its step by it; the moves below stay 2
        // units long.
        var t = Make("t", position: new(1, 1, 1), scale: new(5, 5, 5));
        // LookAt takes a point, not a direction: from (1, 1, 1) this target lies straight along
        // +z.
        t.LookAt(new Vector3(1, 1, 11));
        VectorAssert.Near(Vector3.UnitZ, t.forward);
        t.LookAt(new Vector3(4, 1, 1));
        VectorAssert.Near(Vector3.UnitX, t.forward);

        t.Translate(new Vector3(0, 0, 2));
        VectorAssert.Near(new Vector3(3, 1, 1), t.position);
        t.Translate(new Vector3(0, 0, 2), Space.World);
        VectorAssert.Near(new Vector3(3, 1, 3), t.position);

        // Turning about the world origin moves (3, 1, 3) to (3, 1, −3) and also turns the object,
        // so forward goes from +x to −z.
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        VectorAssert.Near(new Vector3(3, 1, -3), t.position);
        VectorAssert.Near(new Vector3(0, 0, -1), t.forward);
    }

    /// <summary>
    /// A bare name matches direct children only, so grandchild "c" needs the path "b/c". Inactive
    /// children are found, unlike with SceneObject.Find.
    /// </summary>
    [Theory]
    [InlineData("b", "b")]
    [InlineData("b/c", "c")]
    [InlineData("hidden", "hidden")]
    [InlineData("b/missing", null)]
    [InlineData("c", null)]
    public void FindTakesDirectChildrenOrPaths(string path, string? expected)
    {
        var a = Make("a");
        var b = Make("b", a);
        Make("c", b);
        Make("hidden", a).gameObject.SetActive(false);

        Assert.Equal(expected, a.Find(path)?.gameObject.name);
    }

    [Fact]
    public void ParentingUnderOwnDescendantIsRefusedWithALogLine()
    {
        var lines = new List<string>();
        using var _ = Log.Listen(lines.Add);
        var a = Make("a");
        var b = Make("b", a);

        // Accepting this would close a loop between a and b; the call leaves both links as they
        // were and logs instead.
        a.SetParent(b);

        Assert.Null(a.parent);
        Assert.Same(a, b.parent);
        Assert.Equal(["cannot parent a under its own descendant b"], lines);
    }

    [Fact]
    public void ParentActivityFlowsDownThroughReparenting()
    {
        var off = Make("off");
        off.gameObject.SetActive(false);
        var child = Make("child");
        child.gameObject.AddComponent<Probe>();
        // Drops the Awake written by AddComponent, so the empty journal at the end shows that
        // going inactive and active again does not repeat it.
        Probe.journal.Clear();

        child.SetParent(off);
        Assert.False(child.gameObject.activeInHierarchy);
        child.SetParent(null);
        Assert.True(child.gameObject.activeInHierarchy);
        Assert.Contains(child.gameObject, Scene.roots);
        Assert.Empty(Probe.journal);
    }
}
