/*
 * Tests how ChildCamera sets the main camera's clip planes and how it freezes the world behind an
 * open panel. Freezing is a handshake: a step with a panel open raises freezeRequested, the test
 * answers with FreezeTaken, and after the next step the camera is frozen with an empty culling
 * mask. Hud.showingMenu drives it, and each change to it needs a step before the result can be
 * read.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cameras;
using Voxbury.Game.Cities;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Cameras;

[Collection(GameStateCollection.Name)]
public sealed class ChildCameraTests
{
    /// <summary>
    /// The rotation is set before the position because the camera is backed off along its own
    /// forward direction from the ground point (77, 0, 75). That point therefore stays in the
    /// middle of the view at any pitch.
    /// </summary>
    static (Camera camera, ChildCamera child) MainCamera(float pitch, float size)
    {
        var obj = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        obj.transform.rotation = EMath.Euler(new Vector3(pitch, 45, 0));
        var camera = obj.AddComponent<Camera>();
        camera.orthographicSize = size;
        camera.nearClipPlane = 1;
        camera.farClipPlane = 3000;
        obj.transform.position = new Vector3(77, 0, 75) - obj.transform.forward * TouchCamera.Distance;
        camera.cullingMask = Layers.Mask("Default", "UI");
        return (camera, obj.AddComponent<ChildCamera>());
    }

    /// <summary>
    /// Clip planes are measured along the view direction, so this projects onto forward instead of
    /// taking the straight-line distance.
    /// </summary>
    static float Depth(Camera camera, Vector3 point) => Vector3.Dot(camera.transform.forward, point - camera.transform.position);

    [Theory]
    [InlineData(30, 130, true)]
    // Zoomed far out at a low angle the bottom edge's ray starts below the ground, and looking level no edge
    // meets it: the near plane then goes by the city's lowest corner.
    [InlineData(15, 2500, false)]
    [InlineData(0, 300, false)]
    public void TheClipPlanesPassThroughTheGroundUnderTheScreenEdges(float pitch, float size, bool bottomSeesGround)
    {
        var test = TestCity.Create();
        var (camera, _) = MainCamera(pitch, size);
        test.Step(3);

        var top = TouchCamera.ScreenTopXZ();
        var bottom = TouchCamera.ScreenBotXZ();
        // A zero vector from ScreenBotXZ means that the bottom edge's ray found no ground.
        Assert.Equal(bottomSeesGround, bottom != Vector3.Zero);
        // Raising the near point by 800 pulls the near plane towards the camera, and lowering the
        // far point by 300 pushes the far plane away. At pitch 30, where forward drops by 0.5 per
        // unit, that is 400 nearer and 150 farther; at pitch 0 neither offset changes the depth.
        var nearPoint = (bottom == Vector3.Zero ? TestCity.city.minScroll : bottom) + new Vector3(0, 800, 0);
        Assert.Equal(Depth(camera, top - new Vector3(0, 300, 0)), camera.farClipPlane, 0.05f);
        Assert.Equal(Depth(camera, nearPoint), camera.nearClipPlane, 0.05f);
    }

    [Fact]
    public void OnlyAnOpenPanelOtherThanTheTutorialFreezesAndClosingItGivesTheMaskBack()
    {
        var test = TestCity.Create();
        var (camera, child) = MainCamera(30, 130);
        var laidOut = camera.cullingMask;
        var hud = new SceneObject("HUD").AddComponent<Hud>();
        test.Step();
        Assert.False(child.freezeRequested);

        hud.showingMenu = new SceneObject("Building Shop");
        test.Step();
        Assert.True(child.freezeRequested);
        // A request alone leaves the mask whole, since the layers must still be drawn for the
        // picture; it empties only after FreezeTaken.
        Assert.Equal(laidOut, camera.cullingMask);
        child.FreezeTaken();
        test.Step();
        Assert.Equal((true, 0), (child.frozen, camera.cullingMask));

        // The tutorial panel is told apart by its object name, so switching to it thaws the camera
        // just as closing a panel does.
        hud.showingMenu = new SceneObject(ChildCamera.TutorialPanel);
        test.Step();
        Assert.Equal((false, false, laidOut), (child.freezeRequested, child.frozen, camera.cullingMask));

        // A panel destroyed while still referenced counts as closed.
        var panel = new SceneObject("Bank List");
        hud.showingMenu = panel;
        test.Step();
        child.FreezeTaken();
        SceneObject.DestroyImmediate(panel);
        test.Step();
        Assert.Equal((false, false, laidOut), (child.freezeRequested, child.frozen, camera.cullingMask));
    }

    [Fact]
    public void ANewCityBehindAnOpenPanelIsPicturedAgainOnceItHasStarted()
    {
        var test = TestCity.Create();
        var (camera, child) = MainCamera(30, 130);
        var hud = new SceneObject("HUD").AddComponent<Hud>();
        hud.showingMenu = new SceneObject("KeyCollectMenu");
        test.Step();
        child.FreezeTaken();
        test.Step();
        Assert.True(child.frozen);

        // The panel stays open, but the frozen picture shows the old city. The freeze must fall
        // back to a request and needs a second FreezeTaken.
        City.Advance();
        test.Step(2);

        Assert.Equal((true, false), (child.freezeRequested, child.frozen));
        child.FreezeTaken();
        test.Step();
        Assert.True(child.frozen);
    }
}
