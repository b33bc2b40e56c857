/*
 * Drives photo mode from start to finish: entering and leaving it, changing the angle, framing the
 * square and taking the picture. The constructor builds a city scene with a HUD, a main camera and
 * the overlay, and the tests then act through the HUD's button, City.ToggleBokeh or the overlay's
 * handlers. Most checks compare the ground point under the view before and after, because the
 * camera's angle may change while that point must hold. Screen, input feed and HUD are shared
 * static state, hence the game-state collection.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game;
using Voxbury.Game.Cameras;
using Voxbury.Game.Cities;
using Voxbury.Game.Services;
using Voxbury.Game.UI;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Cameras;

[Collection(GameStateCollection.Name)]
public sealed class PhotoModeTests : IDisposable
{
    readonly TestCity test;
    readonly Camera camera;
    readonly BokehCanvas overlay;

    public PhotoModeTests()
    {
        test = PanelScene.Open();
        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.rotation = EMath.Euler(GameHost.ViewAngles);
        camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 200;
        // The camera's view must have the screen's size, or the ground points read through it
        // would not fit the screen.
        camera.pixelWidth = Screen.width;
        camera.pixelHeight = Screen.height;
        cameraObject.AddComponent<TouchCamera>();
        cameraObject.AddComponent<TiltShift>();
        overlay = new SceneObject("BokehCanvas").AddComponent<BokehCanvas>();
        // The view is centred away from the origin, so a lost ground point cannot pass by ending
        // up at zero.
        TouchCamera.CenterOn(new Vector3(300, 0, 100));
        test.Step();
    }

    /// <summary>
    /// The input feed is static; a back press left in it would reach the next test.
    /// </summary>
    public void Dispose() => InputFeed.Reset();

    /// <summary>
    /// Rounded to whole degrees, because turning a quaternion back into angles leaves small errors
    /// that would fail an exact comparison.
    /// </summary>
    float Pitch => MathF.Round(EMath.ToEuler(camera.transform.rotation).X);

    [Fact]
    public void PhotoModeDropsTheCameraAroundTheSameGroundPointAndDoneRestoresTheExactPose()
    {
        // The player has panned and zoomed before the photo.
        camera.transform.position += new Vector3(17, 0, -9);
        // Taken after the pan, so Done has to bring back the player's own pose and not a default
        // one.
        var pose = (camera.transform.position, camera.transform.rotation);
        var ground = TouchCamera.LookingAtXZ();

        Hud.instance!.bokehButton.onClick.Invoke();
        test.Step();

        Assert.True(TestCity.city.IsBokeh());
        Assert.Equal(15, Pitch);
        VectorAssert.Near(ground, TouchCamera.LookingAtXZ(), 0.01f);
        Assert.False(Hud.instance.gameObject.activeSelf);
        Assert.True(overlay.gameObject.activeSelf);
        Assert.True(TiltShift.Active);
        Assert.Equal("15", overlay.rotateLabel.text);

        overlay.HandleDoneButton();
        test.Step();

        Assert.False(TestCity.city.IsBokeh());
        // Compared without tolerance: the pose has to come back as it was, not be worked out again
        // from angles.
        Assert.Equal(pose, (camera.transform.position, camera.transform.rotation));
        Assert.True(Hud.instance.gameObject.activeSelf);
        Assert.True(Hud.instance.bokehButton.gameObject.activeSelf);
        Assert.False(overlay.gameObject.activeSelf);
        Assert.False(TiltShift.Active);
    }

    [Fact]
    public void TheAngleButtonGoesFromFifteenToFortyFiveThenDownInFives()
    {
        TestCity.city.ToggleBokeh();
        var ground = TouchCamera.LookingAtXZ();
        var seen = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            overlay.HandleRotateButton();
            seen.Add(overlay.rotateLabel.text);
        }
        // Photo mode starts at 15, so the first press jumps to 45, six more step down to 15 and
        // the eighth wraps to 45 again.
        Assert.Equal(["45", "40", "35", "30", "25", "20", "15", "45"], seen);
        VectorAssert.Near(ground, TouchCamera.LookingAtXZ(), 0.01f);
    }

    [Fact]
    public void ADialogEndsPhotoModeInTheNormalViewOverTheSameGround()
    {
        TestCity.city.ToggleBokeh();
        // Moves the angle from 15 to 45, so the 30 expected below can only come from restoring the
        // normal view.
        overlay.HandleRotateButton();
        var ground = TouchCamera.LookingAtXZ();

        NavController.ShowDialog("Hello", "A dialog", "", "Continue");
        test.Step();

        Assert.False(TestCity.city.IsBokeh());
        Assert.Equal(30, Pitch);
        VectorAssert.Near(ground, TouchCamera.LookingAtXZ(), 0.01f);
        Assert.True(Hud.instance!.gameObject.activeSelf);
        Assert.False(overlay.gameObject.activeSelf);
        Assert.True(NavController.IsShowingDialog());
    }

    [Fact]
    public void TheBackKeyActsAsDone()
    {
        TestCity.city.ToggleBokeh();
        InputFeed.PressBack();
        test.Step();
        Assert.False(TestCity.city.IsBokeh());
        // Photo mode must use up the back press; otherwise the same key would also ask the
        // application to quit.
        Assert.False(Application.quitRequested);
    }

    [Theory]
    [InlineData(1080, 1920, true, 0.21875f)]
    [InlineData(540, 960, true, 0.21875f)]
    [InlineData(1280, 720, false, 0)]
    public void PortraitBarsLeaveACentredSquareAndLandscapeHasNone(int width, int height, bool bars, float share)
    {
        // Frame takes the size as arguments, so the layout is tested without changing the screen.
        overlay.Frame(width, height);
        Assert.Equal(bars, overlay.topBarRT.gameObject.activeSelf);
        Assert.Equal(bars, overlay.botBarRT.gameObject.activeSelf);
        if (bars)
        {
            // Each bar takes half of what the square leaves over: at 540 by 960 that is (960 -
            // 540) / 2 = 210 pixels, and 210 / 960 = 0.21875. Anchors count from the bottom, so
            // the top bar starts at 1 - share.
            Assert.Equal(share, overlay.botBarRT.anchorMax.Y, 5);
            Assert.Equal(1 - share, overlay.topBarRT.anchorMin.Y, 5);
            // The watermark: a square of a third of a bar's height, in the corner just above the bottom bar.
            var mark = overlay.watermarkGO.GetComponent<RectTransform>()!;
            Assert.Equal(share, mark.anchorMin.Y, 5);
            // Anchors are fractions of different sides, so a square shows only in pixels: at 540
            // by 960 both sides are 210 / 3 = 70.
            Assert.Equal((1 - mark.anchorMin.X) * width, (mark.anchorMax.Y - mark.anchorMin.Y) * height, 2);
        }
    }

    [Fact]
    public void EmptyLotsLoseTheirGroundWhileTheOverlayIsShown()
    {
        // Lot 0 is built on and lot 1 stays empty; the first toggle hides the empty lot's mesh and
        // the second must bring it back.
        var built = TestCity.Buy(0, ZoneType.Business);
        var empty = TestCity.Lot(1);
        TestCity.city.ToggleBokeh();
        Assert.False(empty.lotMesh!.enabled);
        TestCity.city.ToggleBokeh();
        Assert.True(empty.lotMesh!.enabled);
        Assert.False(built.IsEmpty());
    }

    [Fact]
    public void TheShutterTakesASquareWithTheWatermarkAndSharesItOnceTheFlashHasFaded()
    {
        using var folder = new TempFolder();
        // Sends the shared file to a temporary folder, where the test can look for it.
        DataFolder.Use(folder.path);
        TestCity.city.ToggleBokeh();
        test.Step();

        overlay.HandleShutterButton();
        test.Step();
        // The test plays the renderer's part: it takes the one queued request here and answers it
        // through onCaptured below.
        var request = Assert.Single(ScreenCapture.TakePending());
        Assert.True(request.square);
        // What the picture is taken of: the watermark, no buttons.
        Assert.True(overlay.watermarkGO.activeSelf);
        Assert.False(overlay.shutterGO.activeSelf || overlay.doneGO.activeSelf || overlay.rotateGO.activeSelf);

        var captured = folder.File("capture.png");
        // The file must exist before onCaptured gets its path. Its bytes differ from the image's
        // four zero bytes, so the last check shows that the share is a copy of the file.
        File.WriteAllBytes(captured, [7, 7, 7]);
        var audio = FakeAudio.Install();
        request.onCaptured(new CapturedImage(1, 1, new byte[4], captured));
        Assert.False(overlay.watermarkGO.activeSelf);
        Assert.True(overlay.shutterGO.activeSelf && overlay.doneGO.activeSelf && overlay.rotateGO.activeSelf);
        Assert.Equal("shutter", audio.lastPlayed);

        var share = folder.File(QMShareManager.ShareFileName);
        // Sharing waits for the flash: nothing is written after 20 steps, and the file must be
        // there after 35.
        test.Step(20);
        Assert.False(File.Exists(share));
        test.Step(15);
        Assert.Equal([7, 7, 7], File.ReadAllBytes(share));
        Assert.Null(overlay.pendingScreenshot);
        Assert.False(overlay.shutterFlash.gameObject.activeSelf);
    }
}
