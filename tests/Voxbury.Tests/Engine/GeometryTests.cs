/*
 * Checks the ray, plane, box and rectangle arithmetic against numbers worked out by hand. Each
 * test builds its own values and shares no state, so the order of the tests does not matter.
 * Distances along a ray are compared to four decimals, while box corners, rectangle edges and
 * centres must match exactly.
 */
using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Tests.Engine;

public sealed class GeometryTests
{
    /// <summary>
    /// The second row aims with length 2 yet expects 10, not 5, so distances are in world units
    /// whatever the length of the given direction. A plane behind the ray is no hit but still
    /// yields its negative distance (-10), and a parallel ray yields 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 0, -1, 0, true, 10f)]
    [InlineData(3, 10, 4, 0, -2, 0, true, 10f)]
    [InlineData(0, 10, 0, 1, 0, 0, false, 0f)]
    [InlineData(0, 10, 0, 0, 1, 0, false, -10f)]
    [InlineData(0, -5, 0, 0, 1, 0, true, 5f)]
    public void GroundPlaneIsMetOnlyAheadOfTheRay(float ox, float oy, float oz, float dx, float dy, float dz, bool hits, float enter)
    {
        var ground = new Voxbury.Engine.Plane(Vector3.UnitY, Vector3.Zero);
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));

        Assert.Equal(hits, ground.Raycast(ray, out var distance));
        Assert.Equal(enter, distance, 4);
        if (hits)
        {
            Assert.Equal(0f, ray.GetPoint(distance).Y, 4);
        }
    }

    [Fact]
    public void PlaneThroughAPointAwayFromTheOriginMeasuresSignedDistance()
    {
        // The normal has length 2 but distances must not be doubled: the plane lies at y = 3, so y
        // = 5 gives 2 and the origin gives -3.
        var plane = new Voxbury.Engine.Plane(new Vector3(0, 2, 0), new Vector3(5, 3, 5));
        Assert.Equal(2f, plane.GetDistanceToPoint(new Vector3(-7, 5, 1)), 5);
        Assert.Equal(-3f, plane.GetDistanceToPoint(Vector3.Zero), 5);
    }

    [Theory]
    [InlineData(-10, 0, 0, true, 9f)]
    [InlineData(0.5f, 0.5f, 0, true, 0f)]
    [InlineData(-10, 1.5f, 0, false, 0f)]
    [InlineData(10, 0, 0, false, 0f)]
    public void BoundsIntersectRayGivesTheEntryDistance(float ox, float oy, float oz, bool hits, float expected)
    {
        // The second argument is the full size, so the box spans -1 to 1 and a ray from x = -10
        // enters after 9. Starting inside counts as a hit at 0.
        var box = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));
        Assert.Equal(hits, box.IntersectRay(new Ray(new Vector3(ox, oy, oz), Vector3.UnitX), out var distance));
        Assert.Equal(expected, distance, 4);
    }

    [Fact]
    public void EncapsulateGrowsToTakeInPointsAndBoxes()
    {
        var box = new Bounds(Vector3.Zero, Vector3.One);
        box.Encapsulate(new Vector3(3, -1, 0));
        // This box spans x and y from -1 to 1 and z from 4 to 6. It sets the least x and the
        // greatest y and z, while the least z stays at -0.5 from the first box.
        box.Encapsulate(new Bounds(new Vector3(0, 0, 5), new Vector3(2, 2, 2)));

        Assert.Equal(new Vector3(-1, -1, -0.5f), box.min);
        Assert.Equal(new Vector3(3, 1, 6), box.max);
        Assert.True(box.Contains(new Vector3(3, 1, 6)));
        Assert.False(box.Contains(new Vector3(3.01f, 0, 0)));
    }

    [Theory]
    [InlineData(10, 20, true)]
    [InlineData(109.9f, 69.9f, true)]
    [InlineData(110, 30, false)]
    [InlineData(50, 70, false)]
    [InlineData(9.9f, 30, false)]
    public void RectContainsItsLowerEdgesButNotItsUpperOnes(float x, float y, bool inside)
    {
        var rect = new Rect(10, 20, 100, 50);
        Assert.Equal(inside, rect.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void RectWithNegativeSizeStillKnowsItsEdges()
    {
        // The edges are sorted: 10 - 4 = 6 becomes xMin and the given 10 becomes xMax. The centre
        // is 10 - 2 = 8 and 20 - 3 = 17.
        var rect = new Rect(10, 20, -4, -6);
        Assert.Equal((6f, 10f, 14f, 20f), (rect.xMin, rect.xMax, rect.yMin, rect.yMax));
        Assert.Equal(new Vector2(8, 17), rect.center);
    }
}
