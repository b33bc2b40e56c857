/*
 * Casts rays at box colliders and checks which are hit, in what order and at what distance. The
 * constructor clears the shared game and scene state; a test then places boxes with Box, may
 * change one of them, and reads the result of RaycastAll, Raycast or RaycastNonAlloc. Box gives
 * sides of 2, so a box centred at x = 10 on the ray is entered at distance 9. Tests built on Model
 * check the size a collider takes from a rendered object.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

[Collection(GameStateCollection.Name)]
public sealed class PhysicsTests
{
    static readonly Ray alongX = new(Vector3.Zero, Vector3.UnitX);

    /// <summary>
    /// xUnit creates a new instance for each test case, so no boxes from an earlier case are left
    /// in the static scene.
    /// </summary>
    public PhysicsTests()
    {
        GameReset.All();
        Scene.Reset();
    }

    static BoxCollider Box(string name, Vector3 position, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        // The parent comes first, so that the position assigned next is read in the parent's
        // space; a null parent leaves the box at the root.
        obj.transform.SetParent(parent, worldPositionStays: false);
        obj.transform.localPosition = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = new Vector3(2, 2, 2);
        return box;
    }

    static (string name, float distance)[] Seen(RaycastHit[] hits) =>
        hits.Select(h => (h.collider.gameObject.name, MathF.Round(h.distance, 3))).ToArray();

    [Fact]
    public void EveryBoxAlongTheRayIsHitNearestFirstWithWhereItEnters()
    {
        Box("far", new Vector3(30, 0, 0));
        Box("near", new Vector3(10, 0, 0)).isTrigger = true;
        // Half a unit off the ray is still within the half width of 1, so the box is entered at x
        // = 19 and the hit point lies on the ray, not at the middle of the face.
        Box("middle", new Vector3(20, 0.5f, 0.5f));
        Box("beside", new Vector3(20, 0, 5));
        Box("behind", new Vector3(-10, 0, 0));

        var hits = Physics.RaycastAll(alongX);

        Assert.Equal([("near", 9f), ("middle", 19f), ("far", 29f)], Seen(hits));
        Assert.Equal(new Vector3(19, 0, 0), hits[1].point);
        Assert.Same(hits[1].collider.transform, hits[1].transform);
    }

    public enum Change { Disabled, ObjectInactive, ParentInactive, OtherLayer, BeyondReach, DestroyedNow, SizeZero, Shrunk, MovedAway }

    /// <summary>
    /// Hides the middle of three boxes in one way per case and expects the other two to be found
    /// still. Names are sorted before the comparison, so the order of the hits plays no part here.
    /// </summary>
    [Theory]
    [InlineData(Change.Disabled)]
    [InlineData(Change.ObjectInactive)]
    [InlineData(Change.ParentInactive)]
    [InlineData(Change.OtherLayer)]
    [InlineData(Change.BeyondReach)]
    [InlineData(Change.DestroyedNow)]
    [InlineData(Change.SizeZero)]
    [InlineData(Change.Shrunk)]
    [InlineData(Change.MovedAway)]
    public void BoxThatCannotBeSeenIsSkippedAndTheOthersStillHit(Change change)
    {
        var parent = new SceneObject("parent");
        Box("near", new Vector3(10, 0, 0));
        var middle = Box("middle", new Vector3(20, 0, 0), parent.transform);
        var far = Box("far", new Vector3(30, 0, 0));
        far.gameObject.layer = GameLayers.TurnPoint;
        middle.gameObject.layer = GameLayers.TurnPoint;
        // Cast once first, so a cached state from before the change cannot hide it.
        Assert.Equal(3, Physics.RaycastAll(alongX).Length);

        var maxDistance = float.PositiveInfinity;
        var mask = Layers.AllLayers;
        switch (change)
        {
            case Change.Disabled: middle.enabled = false; break;
            case Change.ObjectInactive: middle.gameObject.SetActive(false); break;
            case Change.ParentInactive: parent.SetActive(false); break;
            case Change.OtherLayer:
                middle.gameObject.layer = Layers.UI;
                mask = (1 << Layers.Default) | (1 << GameLayers.TurnPoint);
                break;
            // Far and middle swap places: far is now entered at 19 and middle at 29, just past the
            // limit of 28.5.
            case Change.BeyondReach:
                far.transform.localPosition = new Vector3(20, 0, 0);
                middle.transform.localPosition = new Vector3(30, 0, 0);
                maxDistance = 28.5f;
                break;
            case Change.DestroyedNow: SceneObject.DestroyImmediate(middle.gameObject); break;
            case Change.SizeZero: middle.size = Vector3.Zero; break;
            // A slab from z = 0.9995 to 1.0005 that the ray at z = 0 misses, although the object
            // itself still sits on the ray.
            case Change.Shrunk: middle.size = new Vector3(2, 2, 0.001f); middle.center = new Vector3(0, 0, 1); break;
            // Moves the box through its parent alone, so a world shape kept from the first cast
            // would be out of date.
            case Change.MovedAway: parent.transform.position = new Vector3(0, 5, 0); break;
        }

        var names = Physics.RaycastAll(alongX, maxDistance, mask).Select(h => h.collider.gameObject.name).Order();
        Assert.Equal(["far", "near"], names);
    }

    /// <summary>
    /// The parent stands at x = 10 and carries the turn and scale, so the box's world shape has to
    /// come from both transforms. In the second row the scale of 2 gives a half width of 1: the
    /// face is at 10 − 1 = 9, and the ray at z = 0.9 still meets it.
    /// </summary>
    [Theory]
    // A box of 1 under a parent scaled by 2 and turned 45° about y is a diamond; the ray at z = 1 meets its
    // slanted face at x = √2 − 1 before the centre, not the axis-aligned edge at x = 1.
    [InlineData(0, 45, 0, 2, 2, 2, 0, 0, 1, 9.5858f)]
    [InlineData(0, 0, 0, 2, 2, 2, 0, 0, 0.9f, 9f)]
    // Stretched along x by 4 and moved by one local unit: centre at x = 4 + 10, half width 2.
    [InlineData(0, 0, 0, 4, 1, 1, 1, 0, 0, 12f)]
    // Turned 90° about z the parent's x scale becomes the height; the ray sees the unit-thick side.
    [InlineData(0, 0, 90, 6, 1, 1, 0, 0, 0, 9.5f)]
    public void BoxUnderTurnedAndScaledParentIsHitWhereItsWorldShapeIs(
        float rx, float ry, float rz, float sx, float sy, float sz, float cx, float cy, float rayZ, float expected)
    {
        var parent = new SceneObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.rotation = EMath.Euler(rx, ry, rz);
        parent.transform.localScale = new Vector3(sx, sy, sz);
        var box = Box("box", new Vector3(cx, cy, 0), parent.transform);
        box.size = Vector3.One;

        var hit = Assert.Single(Physics.RaycastAll(new Ray(new Vector3(0, 0, rayZ), Vector3.UnitX)));

        Assert.Equal(expected, hit.distance, 3);
    }

    [Fact]
    public void TurnedBoxIsMissedWhereOnlyItsAxisAlignedBoundsWouldBeHit()
    {
        var box = Box("diamond", new Vector3(10, 0, 0));
        box.transform.rotation = EMath.Euler(0, 45, 0);
        // Turned 45° the box is a diamond with |x − 10| + |z| ≤ √2; the diagonal ray through (11.2, 0, 1.2) stays
        // outside it (x − 10 + z = 2.4 all along) but crosses the corner of its axis-aligned bounds.
        var corner = new Ray(new Vector3(8, 0, 4.4f), new Vector3(1, 0, -1));
        // Shows first that the bounds are hit, so the miss below comes from the turned shape.
        Assert.True(box.bounds.IntersectRay(corner, out _));
        Assert.Empty(Physics.RaycastAll(corner));
        Assert.Single(Physics.RaycastAll(new Ray(new Vector3(0, 0, 1.3f), Vector3.UnitX)));
    }

    /// <summary>
    /// At y = 6 with height 2 the box spans y 5 to 7 and is missed; height 14 makes it −1 to 13.
    /// Each new size has to count at the next cast, including the zero in between, and the final
    /// width of 4 moves the entry to 10 − 2 = 8.
    /// </summary>
    [Fact]
    public void BoxGrownAfterACastIsHitByTheNextOne()
    {
        // A car's tap box grows from nothing to a large target when it gets a coin.
        var box = Box("car", new Vector3(10, 6, 0));
        Assert.Empty(Physics.RaycastAll(alongX));
        box.size = new Vector3(2, 14, 2);
        Assert.Single(Physics.RaycastAll(alongX));
        box.size = Vector3.Zero;
        Assert.Empty(Physics.RaycastAll(alongX));
        box.size = new Vector3(4, 14, 4);
        Assert.Equal(8f, Assert.Single(Physics.RaycastAll(alongX)).distance, 1e-4f);
    }

    /// <summary>
    /// The renderer gets its bounds, y from 0 to 10, before a collider is added, because the
    /// collider takes its size from them when it wakes.
    /// </summary>
    static SceneObject Model(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<MeshRenderer>().localBounds = new Bounds(new Vector3(0, 5, 0), new Vector3(8, 10, 6));
        return obj;
    }

    [Fact]
    public void ColliderAddedToAModelFitsItsBounds()
    {
        var collider = Model("tower").AddComponent<BoxCollider>();

        Assert.Equal((new Vector3(8, 10, 6), new Vector3(0, 5, 0)), (collider.size, collider.center));
        Assert.Equal(Vector3.One, new SceneObject("bare").AddComponent<BoxCollider>().size);

        // Made taller afterwards (as a special lot's is), it keeps the fitted centre.
        collider.size = new Vector3(8, 20, 6);
        Assert.Equal(new Vector3(0, 5, 0), collider.center);
    }

    public enum Wake { ActivatedLater, InTemplate }

    /// <summary>
    /// An explicit size set while the collider is still asleep must survive its waking: neither
    /// size nor centre may then be fitted to the model.
    /// </summary>
    [Theory]
    [InlineData(Wake.ActivatedLater)]
    [InlineData(Wake.InTemplate)]
    public void SizeSetBeforeTheColliderWokeIsKept(Wake wake)
    {
        BoxCollider? collider = null;
        SceneObject Build()
        {
            var obj = Model("tower");
            if (wake == Wake.ActivatedLater)
            {
                obj.SetActive(false);
            }
            collider = obj.AddComponent<BoxCollider>();
            collider.size = new Vector3(2, 20, 2);
            return obj;
        }

        if (wake == Wake.InTemplate)
        {
            Resources.Register("Tests/tower", Build);
            Resources.Instantiate("Tests/tower");
        }
        else
        {
            Build().SetActive(true);
        }

        Assert.Equal((new Vector3(2, 20, 2), Vector3.Zero), (collider!.size, collider.center));
        // At y = −5 the ray crosses the kept box, which spans −10 to 10, but would pass under one
        // fitted to the model's 0 to 10.
        Assert.Single(Physics.RaycastAll(new Ray(new Vector3(-10, -5, 0), Vector3.UnitX)));
    }

    [Fact]
    public void RayStartingInsideABoxDoesNotHitThatBox()
    {
        // Spans x from −0.5 to 1.5, so the ray's start lies inside; its exit face is not reported
        // either.
        Box("around", new Vector3(0.5f, 0, 0));
        Box("ahead", new Vector3(10, 0, 0));

        Assert.True(Physics.Raycast(alongX, out var hit, float.PositiveInfinity, Layers.AllLayers));
        Assert.Equal(("ahead", 9f), (hit.collider.gameObject.name, hit.distance));
    }

    [Fact]
    public void NearestHitIsFoundWhateverTheOrderTheBoxesWereMadeIn()
    {
        Box("far", new Vector3(30, 0, 0));
        Box("near", new Vector3(10, 0, 0));

        Assert.True(Physics.Raycast(alongX, out var hit, 100f, Layers.AllLayers));
        Assert.Equal("near", hit.collider.gameObject.name);
        Assert.False(Physics.Raycast(alongX, out _, 8.9f, Layers.AllLayers));
    }

    [Fact]
    public void SmallResultBufferKeepsTheNearestHits()
    {
        // Built from far to near, so a buffer filled in creation order would hold the two farthest
        // boxes.
        for (var i = 5; i >= 1; i--)
        {
            Box("box" + i, new Vector3(i * 10, 0, 0));
        }
        var results = new RaycastHit[2];

        var count = Physics.RaycastNonAlloc(alongX, results);

        Assert.Equal(2, count);
        Assert.Equal([("box1", 9f), ("box2", 19f)], Seen(results));
    }

    [Fact]
    public void RaycastAllReturnsEveryHitEvenWhenThereAreMany()
    {
        for (var i = 1; i <= 70; i++)
        {
            Box("box" + i, new Vector3(i * 10, 0, 0));
        }

        var hits = Physics.RaycastAll(alongX);

        Assert.Equal(Enumerable.Range(1, 70).Select(i => "box" + i), hits.Select(h => h.collider.gameObject.name));
    }

    [Fact]
    public void BoxDestroyedAtEndOfFrameIsHitUntilThen()
    {
        var box = Box("box", new Vector3(10, 0, 0));
        SceneObject.Destroy(box.gameObject);
        Assert.Single(Physics.RaycastAll(alongX));

        Scene.Step(1 / 30f);

        Assert.Empty(Physics.RaycastAll(alongX));
    }
}
