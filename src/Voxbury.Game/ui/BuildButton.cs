using Voxbury.Engine.UI;
using Voxbury.Engine;

namespace Voxbury.Game.UI;

/// <summary>
/// The press handling of the heads-up display's build button: one press, one construction (holding does not repeat).
/// It goes on the button's own object, after the button and its caption exist, and finds both there.
/// The heads-up display enables the button through its <see cref="Button.interactable"/> flag.
/// </summary>
public sealed class BuildButton : Component
{
    const float DisabledAlpha = 0.5f;

    public Button? btn;
    public Label? priceLbl;

    /// <summary>True while the button is held.</summary>
    public bool isPressing;

    /// <summary>Clock ticks of the last construction a press started.</summary>
    public long lastTriggerTicks;

    int pressingFinger = -1;

    /// <summary>A press starts one construction when the button is enabled; enabled or not, it keeps the touch from counting as a city tap.</summary>
    public void OnButtonDown()
    {
        isPressing = true;
        var hud = Hud.instance;
        if (hud == null)
        {
            return;
        }
        var now = GameClock.NowTicks;
        hud.lastToggleTicks = now;
        if (btn is { interactable: true })
        {
            hud.BuildButtonTapped();
            lastTriggerTicks = now;
        }
    }

    public void OnButtonUp()
    {
        isPressing = false;
        pressingFinger = -1;
    }

    protected override void Awake()
    {
        btn = GetComponent<Button>();
        priceLbl = gameObject.GetComponentInChildren<Label>(includeInactive: true);
        if (btn == null)
        {
            Log.Write("BuildButton on " + gameObject.name + ": no button there");
            return;
        }
        btn.onPointerDown.Add(OnButtonDown);
        btn.onPointerUp.Add(OnButtonUp);
    }

    protected override void Update()
    {
        if (btn == null)
        {
            return;
        }
        var enabledNow = btn.interactable;
        if (priceLbl != null)
        {
            var alpha = enabledNow ? 1f : DisabledAlpha;
            if (priceLbl.color.a != alpha)
            {
                priceLbl.color = priceLbl.color with { a = alpha };
            }
        }
        if (!enabledNow)
        {
            WatchDisabledPresses();
        }
    }

    // A disabled button hears no pointer events, yet a press on it must still keep that touch away from the city.
    void WatchDisabledPresses()
    {
        foreach (var touch in Input.touches)
        {
            if (touch.phase == TouchPhase.Began && !isPressing && Hits(touch))
            {
                pressingFinger = touch.fingerId;
                OnButtonDown();
            }
            else if (touch.fingerId == pressingFinger && touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                OnButtonUp();
            }
        }
    }

    bool Hits(in Touch touch) =>
        gameObject.activeInHierarchy && EventSystem.RaycastAt(touch.position) is { } hit && hit.transform.IsChildOf(transform);
}
