using System.Globalization;
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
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

    long startTicks;
    Action<Services.VideoResult>? onEnd;
    (Vector3 position, Quaternion rotation, float size)? savedView;
    Vector3 centre;
    Vector2 reach;

    /// <summary>Starts a broadcast now; <paramref name="onEnd"/> hears once how it ended.</summary>
    public static BroadcastPanel Open(Action<Services.VideoResult> onEnd)
    {
        var panel = BroadcastTemplate.Build();
        panel.onEnd = onEnd;
        panel.startTicks = GameClock.NowTicks;
        panel.TakeCamera();
        ChildCamera.keepLive = true;
        TouchCamera.ClearVelocities();
        return panel;
    }

    /// <summary>Seconds watched so far, on the game's clock (real time: Double Time does not shorten it).</summary>
    public float Watched => (GameClock.NowTicks - startTicks) / (float)TimeSpan.TicksPerSecond;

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
        ChildCamera.keepLive = false;
        if (!gameObject.destroyed)
        {
            SceneObject.Destroy(gameObject);
        }
        report(result);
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
            reach = new Vector2(city.maxScroll.X - city.minScroll.X, city.maxScroll.Z - city.minScroll.Z) * 0.3f;
        }
        Fly(0);
    }

    /// <summary>A third of a turn around the middle of the city, closing in half-way and pulling back out.</summary>
    void Fly(float t)
    {
        if (Camera.main is not { } cam || savedView == null)
        {
            return;
        }
        var angle = (0.25f + t / 3) * MathF.Tau;
        var target = centre + new Vector3(MathF.Cos(angle) * reach.X, 0, MathF.Sin(angle) * reach.Y);
        cam.transform.rotation = EMath.Euler(GameHost.ViewAngles + new Vector3(0, 120 * t, 0));
        cam.orthographicSize = Math.Clamp(900 - 450 * MathF.Sin(MathF.PI * t), TouchCamera.ORTHO_MIN, TouchCamera.ORTHO_MAX);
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
