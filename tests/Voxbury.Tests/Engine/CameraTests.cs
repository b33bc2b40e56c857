/*
 * Checks the camera's mappings between world, viewport and screen, in orthographic and perspective
 * view, and how the main camera is picked. Most tests start from CityCamera, cast a ray through a
 * pixel and compare the result with figures worked out by hand or with the opposite mapping.
 * Screen points are in pixels from the bottom left, viewport points run 0 to 1, and the z of both
 * is the distance along the view axis. Cameras register globally, so the constructor clears game
 * state and scene before each test.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Engine;

[Collection(GameStateCollection.Name)]
public sealed class CameraTests
{
    // The start view of a city: pitch 30°, yaw 45°, from where the ground point under the centre is about (77, 0, 75).
    static readonly Vector3 startPosition = new(-262, 277, -264);
    /// <summary>
    /// Written out in full because System.Numerics has a Plane of its own.
    /// </summary>
    static readonly Voxbury.Engine.Plane ground = new(Vector3.UnitY, Vector3.Zero);

    public CameraTests()
    {
        GameReset.All();
        Scene.Reset();
    }

    /// <summary>
    /// Sets no pixel size: the tests count on 540 × 960, an aspect of 0.5625, being in place after
    /// the reset.
    /// </summary>
    static Camera CityCamera(string name = "Main Camera", string tag = Camera.MainCameraTag)
    {
        var obj = new SceneObject(name) { tag = tag };
        obj.transform.position = startPosition;
        obj.transform.rotation = EMath.Euler(30, 45, 0);
        var camera = obj.AddComponent<Camera>();
        camera.orthographicSize = 300;
        camera.nearClipPlane = 1;
        camera.farClipPlane = 3000;
        return camera;
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Where the ray through a pixel meets y = 0. It fails the test if the ray misses the ground,
    /// so callers can use the point directly.
    /// </summary>
    static Vector3 GroundUnder(Camera camera, float x, float y)
    {
        var ray = camera.ScreenPointToRay(new Vector3(x, y, 0));
        Assert.True(ground.Raycast(ray, out var enter));
        return ray.GetPoint(enter);
    }

    [Fact]
    public void RayThroughTheScreenCentreMeetsTheGroundWhereTheCityStarts()
    {
        var camera = CityCamera();

        var point = GroundUnder(camera, 270, 480);

        // 554 along the axis at 30° is 479.8 across the ground, or 339.2 on each of x and z at a
        // yaw of 45°: -262 + 339.2 = 77.2 and -264 + 339.2 = 75.2.
        Near(new Vector3(77.2f, 0, 75.2f), point, 0.5f);
        var viewport = camera.WorldToViewportPoint(point);
        Assert.Equal(0.5f, viewport.X, 3);
        Assert.Equal(0.5f, viewport.Y, 3);
        // Straight along the view axis: 277 down at a pitch of 30° is 554 away.
        Assert.Equal(554f, viewport.Z, 0.01f);
    }

    [Fact]
    public void ViewportAxesPointRightAndUpOnTheScreen()
    {
        var camera = CityCamera();
        var centre = GroundUnder(camera, 270, 480);
        // Half the view is 300 high and 300·540/960 = 168.75 wide.
        var right = camera.WorldToViewportPoint(centre + camera.transform.right * 50);
        // 50 of the full width of 337.5 is 0.148, so the point lands at about 0.648.
        Assert.Equal(0.5f + 50f / 337.5f, right.X, 1e-4f);
        Assert.Equal(0.5f, right.Y, 1e-4f);

        // Farther north-east on the ground is higher up the screen.
        Assert.True(camera.WorldToViewportPoint(centre + new Vector3(50, 0, 50)).Y > 0.5f);

        // Screen y grows upwards: 960 is the top edge and has to come back as viewport 1.
        var top = camera.ScreenPointToRay(new Vector3(270, 960, 0)).origin;
        Assert.Equal(1f, camera.WorldToViewportPoint(top).Y, 4);
        Assert.Equal(0f, camera.WorldToViewportPoint(camera.ScreenPointToRay(new Vector3(0, 0, 0)).origin).X, 4);
    }

    [Fact]
    public void OrthographicSizeIsHalfTheViewHeightInWorldUnits()
    {
        var camera = CityCamera();

        var bottom = camera.ScreenPointToRay(new Vector3(270, 0, 0)).origin;
        var top = camera.ScreenPointToRay(new Vector3(270, 960, 0)).origin;
        var left = camera.ScreenPointToRay(new Vector3(0, 480, 0)).origin;
        var right = camera.ScreenPointToRay(new Vector3(540, 480, 0)).origin;

        // A size of 300 gives a height of 600, and the width follows from the aspect: 600 · 0.5625
        // = 337.5. In orthographic view the ray origins lie on one plane, so their distances are
        // the size of the view.
        Assert.Equal(600f, Vector3.Distance(bottom, top), 2);
        Assert.Equal(337.5f, Vector3.Distance(left, right), 2);
        Near(camera.transform.up, Vector3.Normalize(top - bottom), 1e-4f);
    }

    /// <summary>
    /// Covers two opposite corners, a point inside and a fractional pixel, which must not be
    /// rounded to a whole one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(540, 960)]
    [InlineData(100, 800)]
    [InlineData(270.5f, 13)]
    public void ScreenRayStartsOnTheNearPlaneUnderTheSamePixel(float x, float y)
    {
        var camera = CityCamera();
        var ray = camera.ScreenPointToRay(new Vector3(x, y, 0));

        // Takes the ray's origin back to the screen. Its z must be the near distance, which shows
        // that rays start on the near plane and not at the camera.
        var back = camera.WorldToScreenPoint(ray.origin);

        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(camera.nearClipPlane, back.Z, 3);
        Near(camera.transform.forward, ray.direction, 1e-5f);
        Near(ray.origin, camera.ScreenToWorldPoint(new Vector3(x, y, camera.nearClipPlane)), 1e-2f);
    }

    [Fact]
    public void SmallerSizeOrWiderScreenChangesHowMuchGroundAPixelCovers()
    {
        var camera = CityCamera();
        camera.orthographicSize = 100;
        camera.pixelWidth = 1080;
        camera.pixelHeight = 1920;

        // Two pixels one above the other. With parallel rays the distance between their origins is
        // also the world distance one pixel covers, here 200 / 1920, or about 0.104.
        var a = camera.ScreenPointToRay(new Vector3(540, 960, 0)).origin;
        var b = camera.ScreenPointToRay(new Vector3(540, 961, 0)).origin;

        // What the camera's drag relies on: one pixel is size / pixel height × 2 world units.
        Assert.Equal(100f / 1920f * 2f, Vector3.Distance(a, b), 5);
    }

    [Theory]
    [InlineData(77, 0, 75)]
    [InlineData(300, 0, -40)]
    [InlineData(-100, 50, 200)]
    public void MatricesAgreeWithTheViewportMapping(float x, float y, float z)
    {
        var camera = CityCamera();
        var world = new Vector3(x, y, z);

        // System.Numerics multiplies row vectors from the left, so the view matrix comes first;
        // swapping the two would give a different transform.
        var clip = Vector4.Transform(new Vector4(world, 1), camera.viewMatrix * camera.projectionMatrix);
        var viewport = camera.WorldToViewportPoint(world);

        // The viewport's 0 to 1 is stretched to clip space's -1 to 1 for x and y; depth below is
        // compared on a scale of 0 to 1.
        Assert.Equal(viewport.X * 2 - 1, clip.X / clip.W, 4);
        Assert.Equal(viewport.Y * 2 - 1, clip.Y / clip.W, 4);
        // Depth runs 0 at the near plane to 1 at the far plane.
        Assert.Equal((viewport.Z - camera.nearClipPlane) / (camera.farClipPlane - camera.nearClipPlane), clip.Z / clip.W, 4);
    }

    [Fact]
    public void PerspectiveRaysFanOutFromTheCamera()
    {
        var camera = CityCamera();
        camera.orthographic = false;
        // The angle is the full vertical one, from the bottom edge of the screen to the top.
        camera.fieldOfView = 60;

        var centre = camera.ScreenPointToRay(new Vector3(270, 480, 0));
        var top = camera.ScreenPointToRay(new Vector3(270, 960, 0));

        Near(camera.transform.forward, centre.direction, 1e-5f);
        // The top edge is half the field of view above the axis.
        Assert.Equal(30f, MathF.Acos(Vector3.Dot(top.direction, camera.transform.forward)) * EMath.Rad2Deg, 2);
        // Any point along the ray must fall on the pixel it was cast through; 400 is just a
        // distance well in front of the camera.
        var point = top.GetPoint(400);
        var screen = camera.WorldToScreenPoint(point);
        Assert.Equal(270f, screen.X, 0.01f);
        Assert.Equal(960f, screen.Y, 0.01f);
    }

    [Fact]
    public void MainIsTheFirstEnabledTaggedCameraOnAnActiveObject()
    {
        // Made before the tagged ones, so picking the first camera of any kind would give the
        // wrong answer.
        var untagged = CityCamera("ui", "Untagged");
        var first = CityCamera("first");
        var second = CityCamera("second");

        Assert.Same(first, Camera.main);
        first.enabled = false;
        Assert.Same(second, Camera.main);
        first.enabled = true;
        // The component stays enabled here; the inactive object alone must be enough to pass the
        // camera over.
        first.gameObject.SetActive(false);
        Assert.Same(second, Camera.main);
        SceneObject.DestroyImmediate(second.gameObject);
        // The second camera is destroyed and the first is inactive, so no candidate is left,
        // although the untagged one still exists.
        Assert.Null(Camera.main);
        first.gameObject.SetActive(true);
        Assert.Same(first, Camera.main);
        Assert.NotSame(untagged, Camera.main);

        Scene.Reset();
        Assert.Null(Camera.main);
        Assert.Empty(Camera.allCameras);
    }
}
