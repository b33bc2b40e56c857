/*
 * Checks the volumes the renderer draws through: the view taken from the game's camera and the
 * sun's view fitted around it for shadows. The camera tests build a Camera, turn it into a
 * ViewVolume and compare clip positions and culling with the camera's own mapping. The sun tests
 * follow view corners and a tower's shadow down to the ground at y = 0. Cameras live in global
 * game state, so the class joins the game state collection and resets before each test.
 */
using System.Numerics;
using Voxbury.Desktop.Rendering;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Desktop;

[Collection(GameStateCollection.Name)]
public sealed class ViewVolumeTests
{
    public ViewVolumeTests() => GameReset.All();

    /// <summary>
    /// Placed so that its axis meets the ground near (77, 0, 75), the point the tests use as the
    /// centre of the view.
    /// </summary>
    static Camera MainCamera(float size = 100)
    {
        var obj = new SceneObject("cam") { tag = Camera.MainCameraTag };
        obj.transform.rotation = EMath.Euler(GameHost.ViewAngles);
        obj.transform.position = new Vector3(-262, 277, -264);
        var camera = obj.AddComponent<Camera>();
        camera.orthographicSize = size;
        camera.pixelWidth = 540;
        camera.pixelHeight = 960;
        return camera;
    }

    /// <summary>
    /// Divides by W so the result can be compared with -1 to 1 on each axis.
    /// </summary>
    static Vector3 Clip(in ViewVolume view, Vector3 world)
    {
        var c = Vector4.Transform(new Vector4(world, 1), view.ClipMatrix);
        return new Vector3(c.X, c.Y, c.Z) / c.W;
    }

    [Fact]
    public void ClipSpaceAgreesWithTheGamesOwnProjection()
    {
        var camera = MainCamera();
        var view = ViewVolume.Of(camera);
        foreach (var p in new[] { new Vector3(77, 0, 75), new Vector3(120, 30, 40), new Vector3(0, 0, 0) })
        {
            var viewport = camera.WorldToViewportPoint(p);
            var clip = Clip(view, p);
            // The viewport runs 0 to 1 and clip space -1 to 1, so 0.5 in the first must be 0 in
            // the second.
            Assert.Equal(viewport.X * 2 - 1, clip.X, 3);
            Assert.Equal(viewport.Y * 2 - 1, clip.Y, 3);
            Assert.InRange(clip.Z, -1, 1);
        }
    }

    [Fact]
    public void DepthGrowsAwayFromTheCamera()
    {
        var camera = MainCamera();
        var view = ViewVolume.Of(camera);
        var ground = new Vector3(77, 0, 75);
        Assert.True(Clip(view, ground - camera.transform.forward * 50).Z < Clip(view, ground).Z);
    }

    [Fact]
    public void SeesWhatOverlapsTheViewAndNothingBeside()
    {
        var camera = MainCamera(size: 100);
        var view = ViewVolume.Of(camera);
        var centre = new Vector3(77, 0, 75);
        Assert.True(view.Sees(new Bounds(centre, new Vector3(10))));
        var right = camera.transform.right;
        // 100 · 540/960 = 56.25. A box 10 wide centred 4 past that edge still reaches into view;
        // 30 past it, even its farthest corner (about 8.7 from the centre) stays outside.
        var halfWidth = 100 * camera.aspect;
        Assert.True(view.Sees(new Bounds(centre + right * (halfWidth + 4), new Vector3(10))));
        Assert.False(view.Sees(new Bounds(centre + right * (halfWidth + 30), new Vector3(10))));
        // Far below the near plane the game's camera sets, a big city still draws.
        Assert.True(view.Sees(new Bounds(centre - camera.transform.forward * 1500, new Vector3(10))));
    }

    [Fact]
    public void SunViewCoversTheGroundInViewAndStaysOnTexels()
    {
        var camera = MainCamera(size: 300);
        var view = ViewVolume.Of(camera);
        var sun = EMath.Euler(50, -30, 0);
        var shadow = SunView.Fit(view, sun, 1024);
        Assert.Equal(shadow.right - shadow.left, shadow.top - shadow.bottom, 3);
        // World width of one shadow map texel. The left edge must be a whole multiple of it, which
        // keeps shadow edges from crawling as the view moves.
        var texel = (shadow.right - shadow.left) / 1024;
        Assert.Equal(0, Math.Abs(shadow.left / texel - MathF.Round(shadow.left / texel)), 2);
        VectorAssert.Near(Vector3.Transform(Vector3.UnitZ, sun), shadow.forward);
        foreach (var x in new[] { view.left, view.right })
        {
            foreach (var y in new[] { view.bottom, view.top })
            {
                var origin = view.ToWorld(new Vector3(x, y, 0));
                // Follows the view direction from the corner until y is 0. The corner's depth does
                // not matter, as the line is the same.
                var onGround = origin + view.forward * (-origin.Y / view.forward.Y);
                Assert.True(shadow.Sees(new Bounds(onGround, Vector3.Zero)), "ground corner " + onGround + " outside the sun's view");
                // A caster standing on the corner, just under the height limit, must be in the
                // sun's view too, or its shadow would be missing.
                Assert.True(shadow.Sees(new Bounds(onGround + new Vector3(0, SunView.MaxCasterHeight - 1, 0), Vector3.Zero)));
            }
        }
    }

    [Fact]
    public void ACastersReachRunsDownToItsShadow()
    {
        // The tower spans x -5 to 5, so its shadow ends at -105: -100 is within reach and -120
        // beyond it. Nothing extends towards the sun, which leaves out x = 20.
        var sunForward = Vector3.Normalize(new Vector3(-1, -1, 0));
        var tower = new Bounds(new Vector3(0, 50, 0), new Vector3(10, 100, 10));
        var reach = SunView.Reach(tower, sunForward);
        // The top, 100 up, throws its shadow 100 along −x at 45°.
        Assert.True(reach.Contains(new Vector3(-100, 0, 0)));
        Assert.True(reach.Contains(tower.max));
        Assert.False(reach.Contains(new Vector3(-120, 0, 0)));
        Assert.False(reach.Contains(new Vector3(20, 0, 0)));
    }
}
