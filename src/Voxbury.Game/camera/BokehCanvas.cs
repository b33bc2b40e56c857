using System.Globalization;
using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Services;

namespace Voxbury.Game.Cameras;

/// <summary>
/// The photo overlay that stands in for the HUD in photo mode: letterbox bars around the square the photo takes, a
/// shutter, a camera-angle button and a done button. The shutter takes a square picture with the game's watermark
/// (and without the buttons), flashes white, then shares it once the flash has faded. Its tree is built by
/// <see cref="BokehTemplate"/>; it hides itself when made.
/// </summary>
public sealed class BokehCanvas : Component
{
    public const string ShareMessage = "Voxbury is beautiful!";

    /// <summary>In landscape, the watermark's side as a share of the square photo's side (portrait derives it from the bars).</summary>
    const float LandscapeWatermarkShare = 0.13f;

    const float FlashFadePerFrame = 1 / 30f;

    public static BokehCanvas? instance;

    public SceneObject doneGO = null!;
    public SceneObject shutterGO = null!;
    public SceneObject rotateGO = null!;
    public Label rotateLabel = null!;
    public SceneObject watermarkGO = null!;
    public Image shutterFlash = null!;
    public RectTransform topBarRT = null!;
    public RectTransform botBarRT = null!;

    /// <summary>The buttons' row (portrait, in the bottom bar) or column (landscape, beside the square).</summary>
    public RectTransform controlsRT = null!;

    /// <summary>The picture taken, shared once the flash has faded.</summary>
    public CapturedImage? pendingScreenshot;

    public Vector3 origCamPos;
    public Quaternion origCamRot;

    int shownPitch = int.MinValue;

    protected override void Awake()
    {
        instance = this;
        BokehTemplate.Build(this);
        ShowBokeh(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Shows or hides the overlay, framing the square the photo will take; empty lots lose their for-sale ground meanwhile.</summary>
    public static void ShowBokeh(bool vis)
    {
        if (instance is not { } overlay)
        {
            return;
        }
        overlay.gameObject.SetActive(vis);
        if (vis)
        {
            overlay.Frame(Screen.width, Screen.height);
            if (Camera.main is { } cam)
            {
                overlay.origCamPos = cam.transform.position;
                overlay.origCamRot = cam.transform.rotation;
            }
            overlay.RefreshAngleLabel();
            overlay.shutterFlash.color = new Color4(1, 1, 1, 0);
        }
        if (City.instance is { } city)
        {
            foreach (var lot in city.lots)
            {
                if (lot.IsEmpty() && lot.lotMesh != null)
                {
                    lot.lotMesh.enabled = !vis;
                }
            }
        }
    }

    /// <summary>
    /// Portrait: bars of (1 − width / height) / 2 of the height at top and bottom leave a centred square, the
    /// watermark a square of a third of a bar's height in its lower right corner, the buttons in the bottom bar.
    /// Landscape: no bars, the watermark in the square's corner, the buttons beside the square.
    /// </summary>
    public void Frame(float width, float height)
    {
        var portrait = height >= width;
        topBarRT.gameObject.SetActive(portrait);
        botBarRT.gameObject.SetActive(portrait);
        var watermark = watermarkGO.GetComponent<RectTransform>()!;
        if (portrait)
        {
            var a = (1 - width / height) / 2;
            botBarRT.anchorMin = Vector2.Zero;
            botBarRT.anchorMax = new(1, a);
            topBarRT.anchorMin = new(0, 1 - a);
            topBarRT.anchorMax = Vector2.One;
            watermark.anchorMin = new(1 - a / 3 * height / width, a);
            watermark.anchorMax = new(1, a + a / 3);
            controlsRT.anchorMin = Vector2.Zero;
            controlsRT.anchorMax = new(1, MathF.Max(a, BokehTemplate.MinControlsShare));
            BokehTemplate.ArrangeControls(this, vertical: false);
        }
        else
        {
            // The square spans the middle height / width of the screen's width.
            var side = height / width;
            var right = (1 + side) / 2;
            var mark = LandscapeWatermarkShare * side;
            watermark.anchorMin = new(right - mark, 0);
            watermark.anchorMax = new(right, LandscapeWatermarkShare);
            controlsRT.anchorMin = new(right, 0);
            controlsRT.anchorMax = Vector2.One;
            BokehTemplate.ArrangeControls(this, vertical: true);
        }
        watermark.offsetMin = watermark.offsetMax = Vector2.Zero;
    }

    protected override void Update()
    {
        if (shutterFlash.gameObject.activeSelf)
        {
            var alpha = shutterFlash.color.a - FlashFadePerFrame;
            shutterFlash.color = shutterFlash.color with { a = alpha };
            if (alpha < 0)
            {
                shutterFlash.gameObject.SetActive(false);
                if (pendingScreenshot != null)
                {
                    QMShareManager.Share(ShareMessage, pendingScreenshot);
                    pendingScreenshot = null;
                }
            }
        }
        if (Input.backKeyDown)
        {
            HandleDoneButton();
            return;
        }
        RefreshAngleLabel();
    }

    /// <summary>Leaves photo mode and puts the camera back exactly where it was when photo mode began.</summary>
    public void HandleDoneButton()
    {
        City.instance?.ToggleBokeh();
        if (Camera.main is { } cam)
        {
            cam.transform.position = origCamPos;
            cam.transform.rotation = origCamRot;
        }
    }

    /// <summary>Tilts the camera up by 5° around the ground point in view; from 15° or less it goes back to 45°.</summary>
    public void HandleRotateButton()
    {
        if (Camera.main is not { } cam)
        {
            return;
        }
        var p = TouchCamera.LookingAtXZ();
        var pitch = Pitch(cam);
        var next = pitch <= City.PhotoAngles.X ? 45 : pitch - 5;
        cam.transform.rotation = EMath.Euler(next, 45, 0);
        RefreshAngleLabel();
        TouchCamera.CenterOn(p);
    }

    /// <summary>A square picture with the watermark and without the controls; the flash and the share follow.</summary>
    public void HandleShutterButton()
    {
        ShowControls(false);
        pendingScreenshot = null;
        TouchCamera.StartScreenshot(onScreenTaken, onScreenComplete, true);
    }

    public void onScreenTaken() => ShowControls(true);

    public void onScreenComplete(CapturedImage? tex)
    {
        shutterFlash.color = new Color4(1, 1, 1, 1);
        shutterFlash.gameObject.SetActive(true);
        QMSoundManager.PlaySound("shutter");
        pendingScreenshot = tex;
    }

    void ShowControls(bool shown)
    {
        doneGO.SetActive(shown);
        shutterGO.SetActive(shown);
        shutterFlash.gameObject.SetActive(shown);
        rotateGO.SetActive(shown);
        watermarkGO.SetActive(!shown);
    }

    void RefreshAngleLabel()
    {
        if (Camera.main is not { } cam)
        {
            return;
        }
        var pitch = Pitch(cam);
        if (pitch != shownPitch)
        {
            shownPitch = pitch;
            rotateLabel.text = pitch.ToString(CultureInfo.InvariantCulture);
        }
    }

    static int Pitch(Camera cam) => (int)MathF.Round(EMath.ToEuler(cam.transform.rotation).X);

    internal static void ResetState() => instance = null;
}
