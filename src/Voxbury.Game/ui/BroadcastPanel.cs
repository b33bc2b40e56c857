using System.Globalization;
using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Cameras;
using Voxbury.Game.Cities;
using Voxbury.Game.State;

namespace Voxbury.Game.UI;

/// <summary>
/// The city broadcast on screen: the camera flies over the live city for <see cref="Seconds"/> seconds under a
/// letterbox with a countdown; closing it early ends it without a reward. The camera is put back as it was.
/// </summary>
public sealed class BroadcastPanel : Component
{
    public const float Seconds = 15;

    public Label countdownText = null!;
    public Label titleText = null!;
    public Button closeButton = null!;
    public RectTransform progressFill = null!;

    /// <summary>The letterbox bars, drawn at full size on a tall screen and scaled down on a wide one.</summary>
    public RectTransform[] bars = [];

    long startTicks;
    Action<Services.VideoResult>? onEnd;
    (Vector3 position, Quaternion rotation, float size)? savedView;
    Vector3 centre;
    Vector2 reach;
    float wideSize = 600;

    /// <summary>Starts a broadcast now; <paramref name="onEnd"/> hears once how it ended.</summary>
    public static BroadcastPanel Open(Action<Services.VideoResult> onEnd)
    {
        var panel = BroadcastTemplate.Build();
        panel.onEnd = onEnd;
        panel.startTicks = GameClock.MonotonicTicks;
        panel.TakeCamera();
        panel.ShowGame(false);
        TouchCamera.ClearVelocities();
        return panel;
    }

    /// <summary>Seconds watched so far, in real time: neither Double Time nor a wall clock set forward shortens it.</summary>
    public float Watched => (GameClock.MonotonicTicks - startTicks) / (float)TimeSpan.TicksPerSecond;

    /// <summary>Closed before its end: no reward.</summary>
    public void CloseTapped() => End(Services.VideoResult.Skipped);

    protected override void Update()
    {
        var watched = Watched;
        if (watched >= Seconds)
        {
            End(Services.VideoResult.Finished);
            return;
        }
        if (Input.backKeyDown)
        {
            CloseTapped();
            return;
        }
        FitBars();
        var left = (int)MathF.Ceiling(Seconds - watched);
        countdownText.text = "Reward in <b>" + left.ToString(CultureInfo.InvariantCulture) + "</b>s";
        progressFill.anchorMax = new Vector2(watched / Seconds, 1);
        Fly(watched / Seconds);
    }

    void End(Services.VideoResult result)
    {
        if (onEnd is not { } report)
        {
            return;
        }
        onEnd = null;
        GiveCameraBack();
        ShowGame(true);
        if (!gameObject.destroyed)
        {
            SceneObject.Destroy(gameObject);
        }
        report(result);
    }

    // A bar keeps to a sixth of the screen's height; its width is widened by as much as it is scaled down.
    void FitBars()
    {
        if (GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }
        foreach (var bar in bars)
        {
            var scale = MathF.Min(1, canvas.height / 6f / bar.sizeDelta.Y);
            if (bar.transform.localScale.X != scale)
            {
                bar.transform.localScale = new Vector3(scale, scale, 1);
                bar.sizeDelta = new Vector2(Canvas.ReferenceWidth / scale - Canvas.ReferenceWidth, bar.sizeDelta.Y);
            }
        }
    }

    /// <summary>On air the city alone is seen: the HUD and the panel it holds step aside, and the city is not frozen.</summary>
    void ShowGame(bool shown)
    {
        ChildCamera.keepLive = !shown;
        Hud.instance?.gameObject.SetActive(shown);
    }

    void TakeCamera()
    {
        titleText.text = "<b>Voxbury City Broadcast</b>\n<size=-10>" + CityName();
        if (Camera.main is not { } cam)
        {
            return;
        }
        savedView = (cam.transform.position, cam.transform.rotation, cam.orthographicSize);
        if (City.instance is { } city)
        {
            centre = (city.minScroll + city.maxScroll) / 2;
            var span = new Vector2(city.maxScroll.X - city.minScroll.X, city.maxScroll.Z - city.minScroll.Z);
            reach = span * 0.3f;
            wideSize = Math.Clamp(MathF.Max(span.X, span.Y) * 0.4f, TouchCamera.ORTHO_MIN * 1.5f, 900);
        }
        Fly(0);
    }

    /// <summary>A third of a turn around the middle of the city, closing in half-way and pulling back out, framed to the city's size.</summary>
    void Fly(float t)
    {
        if (Camera.main is not { } cam || savedView == null)
        {
            return;
        }
        var angle = (0.25f + t / 3) * MathF.Tau;
        var target = centre + new Vector3(MathF.Cos(angle) * reach.X, 0, MathF.Sin(angle) * reach.Y);
        cam.transform.rotation = EMath.Euler(GameHost.ViewAngles + new Vector3(0, 120 * t, 0));
        cam.orthographicSize = Math.Clamp(wideSize * (1 - 0.45f * MathF.Sin(MathF.PI * t)), TouchCamera.ORTHO_MIN, TouchCamera.ORTHO_MAX);
        TouchCamera.CenterOn(target);
    }

    void GiveCameraBack()
    {
        if (Camera.main is { } cam && savedView is var (position, rotation, size))
        {
            cam.transform.position = position;
            cam.transform.rotation = rotation;
            cam.orthographicSize = size;
        }
    }

    static string CityName()
    {
        var index = Player.cityLvl - 1;
        return index >= 0 && index < City.cityNames.Length ? City.cityNames[index] : "";
    }

    /// <summary>Torn down from outside (a new city): it counts as closed early.</summary>
    protected override void OnDestroy() => End(Services.VideoResult.Skipped);
}
