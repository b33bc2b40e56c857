using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Voxbury.Desktop.Controls;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cameras;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;
using Voxbury.Game.UI;

namespace Voxbury.Desktop.Automation;

/// <summary>
/// Plays a script through the game's own input: the script moves the mouse in place of the player's, so a tap
/// is the button going down one frame and up the next, a drag holds it down while the pointer moves, and a
/// wheel step turns the wheel under the pointer, exactly as a player's hand would.
/// </summary>
sealed class ScriptedPlayer
{
    /// <summary>Frames a drag takes when the script does not say.</summary>
    const int DefaultDragFrames = 10;

    /// <summary>A wheel turn is a pinch of a few frames (fingers down, spread, lifted); the script waits for it.</summary>
    const int WheelSettleFrames = 2;

    /// <summary>How long "tap-car" waits for a car with a coin to drive into view.</summary>
    const int CoinCarWaitFrames = 3600;

    readonly record struct PointerState(Vector2 topDown, bool down, float wheel);

    readonly List<ScriptStep> steps;
    readonly Queue<PointerState> gesture = new();
    Vector2 pointer;
    int next;
    int waitFrames;
    int coinCarWait;

    public ScriptedPlayer(List<ScriptStep> steps) => this.steps = steps;

    public bool finished => next >= steps.Count && gesture.Count == 0 && waitFrames == 0;

    /// <summary>Before the frame: the script's pointer replaces the real one (window pixels, y down).</summary>
    public void Steer(PointerFrame frame)
    {
        if (gesture.Count == 0)
        {
            if (waitFrames > 0)
            {
                waitFrames--;
            }
            else if (next < steps.Count && IsInputStep(steps[next]) && !WaitingForCoinCar(steps[next]))
            {
                RunInputStep(steps[next++]);
            }
        }
        var state = gesture.Count > 0 ? gesture.Dequeue() : new PointerState(pointer, false, 0);
        pointer = state.topDown;
        frame.mouse = state.topDown;
        frame.leftDown = state.down;
        frame.wheel = state.wheel;
        frame.touches.Clear();
    }

    /// <summary>After the frame is drawn: captures and state dumps; false once the script asks to quit.</summary>
    public bool AfterDraw()
    {
        while (waitFrames == 0 && gesture.Count == 0 && next < steps.Count && !IsInputStep(steps[next]))
        {
            var step = steps[next++];
            switch (step.verb)
            {
                case "wait":
                    waitFrames = int.Parse(step.argument, CultureInfo.InvariantCulture);
                    break;
                case "screenshot":
                    ScreenGrab.Capture(false, step.argument);
                    break;
                case "state":
                    File.WriteAllText(step.argument, StateJson());
                    break;
                case "quit":
                    return false;
                default:
                    break;
            }
        }
        return true;
    }

    static bool IsInputStep(ScriptStep step) => step.verb is "tap" or "tap-lot" or "tap-button" or "tap-car" or "drag" or "wheel" or "back" or "type" or "enter";

    // A coin comes to some car every few seconds; "tap-car" holds the script until one is in view, or gives up.
    bool WaitingForCoinCar(ScriptStep step)
    {
        if (step.verb != "tap-car" || CoinCarInView() != null || coinCarWait >= CoinCarWaitFrames)
        {
            coinCarWait = 0;
            return false;
        }
        coinCarWait++;
        return true;
    }

    /// <summary>The screen point (y up) of a road car with a coin, well inside the view and clear of the HUD, if one is there.</summary>
    static Vector2? CoinCarInView()
    {
        if (City.instance is not { } city || Camera.main is not { } cam)
        {
            return null;
        }
        foreach (var obj in city.roadCars)
        {
            if (obj.GetComponent<Car>() is { } car && car.HasCoin())
            {
                var p = cam.WorldToScreenPoint(car.transform.position);
                if (p.X > Screen.width * 0.1f && p.X < Screen.width * 0.9f && p.Y > Hud.BotHudHeight + Screen.height * 0.05f && p.Y < Screen.height * 0.65f)
                {
                    return new Vector2(p.X, p.Y);
                }
            }
        }
        return null;
    }

    void RunInputStep(ScriptStep step)
    {
        switch (step.verb)
        {
            case "back":
                InputFeed.PressBack();
                return;
            case "type":
                InputFeed.Type(step.argument);
                return;
            case "enter":
                InputFeed.PressKey(Key.Enter);
                return;
            case "drag":
                Drag(PlayScript.Numbers(step.argument));
                return;
            case "wheel":
                Wheel(PlayScript.Numbers(step.argument));
                return;
            default:
                break;
        }
        if (TapPoint(step) is { } point)
        {
            gesture.Enqueue(new PointerState(point, true, 0));
            gesture.Enqueue(new PointerState(point, false, 0));
        }
        else
        {
            Log.Write("script line " + step.line + ": nothing to tap for \"" + step.argument + "\"");
        }
    }

    // The button goes down at the start, the pointer moves in even steps, and the button comes up at the end.
    void Drag(float[] n)
    {
        var (from, to) = (new Vector2(n[0], n[1]), new Vector2(n[2], n[3]));
        var frames = n.Length > 4 ? (int)n[4] : DefaultDragFrames;
        gesture.Enqueue(new PointerState(from, true, 0));
        for (var i = 1; i <= frames; i++)
        {
            gesture.Enqueue(new PointerState(Vector2.Lerp(from, to, i / (float)frames), true, 0));
        }
        gesture.Enqueue(new PointerState(to, false, 0));
    }

    void Wheel(float[] n)
    {
        var at = n.Length > 1 ? new Vector2(n[1], n[2]) : new Vector2(Screen.width / 2f, Screen.height / 2f);
        gesture.Enqueue(new PointerState(at, false, n[0]));
        for (var i = 0; i < WheelSettleFrames; i++)
        {
            gesture.Enqueue(new PointerState(at, false, 0));
        }
    }

    static Vector2? TapPoint(ScriptStep step)
    {
        switch (step.verb)
        {
            case "tap":
                var n = PlayScript.Numbers(step.argument);
                return new Vector2(n[0], n[1]);
            case "tap-car":
                return CoinCarInView() is { } car ? TopDown(car) : null;
            case "tap-lot":
                var lot = City.instance?.lots.FirstOrDefault(l => l.gameObject.name == step.argument);
                if (lot == null || Camera.main is not { } cam)
                {
                    return null;
                }
                var screen = cam.WorldToScreenPoint(lot.transform.position);
                return TopDown(new Vector2(screen.X, screen.Y));
            default:
                var button = FindButton(step.argument);
                return button?.GetComponent<RectTransform>()?.ScreenRect().center is { } centre ? TopDown(centre) : null;
        }
    }

    // The game measures y up from the bottom edge; the pointer, like the window, from the top.
    static Vector2 TopDown(Vector2 yUp) => new(yUp.X, Screen.height - yUp.Y);

    /// <summary>
    /// Takes the first match in root order. Buttons that can't be pressed are passed over, so one
    /// of them doesn't hide a usable button of the same name.
    /// </summary>
    static Button? FindButton(string name)
    {
        foreach (var root in Scene.roots)
        {
            foreach (var button in root.GetComponentsInChildren<Button>())
            {
                if (button.gameObject.name == name && button.IsInteractable())
                {
                    return button;
                }
            }
        }
        return null;
    }

    static string StateJson()
    {
        var city = City.instance;
        var state = new Dictionary<string, object?>
        {
            ["coins"] = Player.coins,
            ["taps"] = Player.taps,
            ["cityLvl"] = Player.cityLvl,
            ["tutStep"] = Player.tutStep,
            ["bux"] = Player.bux,
            ["pig"] = Player.pig,
            ["carsUnlocked"] = City.carsUnlocked,
            ["boostLeft"] = Player.boostLeft,
            ["mission"] = MissionDefs.CurrentMissionId(),
            ["upgrades"] = UpgradeDefs.uCounts,
            ["roadCars"] = city?.roadCars.Count ?? 0,
            ["panel"] = Hud.instance?.showingMenu?.name,
            ["page"] = Hud.instance?.showingMenu?.GetComponent<TutorialFocus>()?.tutTitleText.text,
            ["zoom"] = Camera.main?.orthographicSize,
            ["lookingAt"] = new[] { TouchCamera.LookingAtXZ().X, TouchCamera.LookingAtXZ().Z },
            ["dialog"] = NavController.IsShowingDialog() ? NavController.CurrentDialog()?.stub?.title : null,
            ["lots"] = city?.lots.Select(l => new Dictionary<string, object?>
            {
                ["name"] = l.gameObject.name,
                ["level"] = l.rawLotLvl,
                ["zone"] = l.type.ToString(),
                ["fab"] = l.buildingInfo?.Fab,
                ["built"] = !l.IsEmpty() && !l.isBuilding(),
                ["building"] = l.isBuilding(),
            }).ToList(),
        };
        return JsonSerializer.Serialize(state);
    }
}
