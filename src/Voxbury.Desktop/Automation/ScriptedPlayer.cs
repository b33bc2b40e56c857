/*
 * Drives the game from a parsed script, one finger at a time. Each frame calls FeedInput before
 * the game runs and AfterDraw once it is drawn: the first performs taps and back, the second
 * waits, screenshots, state dumps and quit. Both take steps from the same list through next, so
 * script order holds across the two. A pending wait or a finger still down holds back all further
 * steps.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Game.UI;

namespace Voxbury.Desktop.Automation;

/// <summary>
/// Plays a script through the game's own input: every tap is a finger going down one frame and up
/// the next at a point on the screen, exactly as a player's would be. Used by the play-through
/// tests and for recording a session.
/// </summary>
sealed class ScriptedPlayer
{
    /// <summary>
    /// One id is enough, as the next tap can't start before lifting is cleared.
    /// </summary>
    const int FingerId = 9;

    readonly List<ScriptStep> steps;
    readonly TouchTracker tracker = new();
    int next;
    int waitFrames;
    /// <summary>
    /// Where the scripted finger is down, or null when it is up. It lifts at this same point, so a
    /// tap never turns into a drag.
    /// </summary>
    Vector2? lifting;

    public ScriptedPlayer(List<ScriptStep> steps) => this.steps = steps;

    /// <summary>
    /// The last step being taken isn't enough: the finger of a final tap must still lift and a
    /// final wait must run out.
    /// </summary>
    public bool finished => next >= steps.Count && lifting == null && waitFrames == 0;

    /// <summary>Before the frame: this frame's touches, replacing the real pointer's.</summary>
    public void FeedInput()
    {
        // At most one of these happens per frame. A tap goes down in frame N and up in N+1, so the
        // next input step comes in N+2 at the earliest.
        if (lifting is { } up)
        {
            tracker.Up(FingerId, up);
            lifting = null;
        }
        else if (waitFrames > 0)
        {
            waitFrames--;
        }
        else if (next < steps.Count && IsInputStep(steps[next]))
        {
            RunInputStep(steps[next++]);
        }
        // Sent every frame, even with no step to run, so the tracker moves its touches on to their
        // next phase and the real pointer stays replaced.
        InputFeed.SetTouches(tracker.Advance());
    }

    /// <summary>After the frame is drawn: captures and state dumps; false once the script asks to quit.</summary>
    public bool AfterDraw()
    {
        // Several steps can run after one frame, up to the next input step or wait. A screenshot
        // that follows a tap is taken after the frame in which the finger lifted.
        while (waitFrames == 0 && lifting == null && next < steps.Count && !IsInputStep(steps[next]))
        {
            var step = steps[next++];
            switch (step.verb)
            {
                case "wait":
                    // With "wait 2" after frame N, FeedInput counts down in N+1 and N+2. A
                    // screenshot next in line is then taken after N+2, and a tap goes down in N+3.
                    // The number can be parsed without a check because PlayScript.Parse has
                    // already refused other text.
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

    static bool IsInputStep(ScriptStep step) => step.verb is "tap" or "tap-lot" or "tap-button" or "back";

    void RunInputStep(ScriptStep step)
    {
        if (step.verb == "back")
        {
            // Back is a key press and not a touch, so the tracker isn't involved and nothing has
            // to be lifted.
            InputFeed.PressBack();
            return;
        }
        if (TapPoint(step) is { } point)
        {
            tracker.Down(FingerId, point);
            lifting = point;
        }
        else
        {
            // A missing target is only logged. The step is already used up, so the script goes on
            // with the next one.
            Log.Write("script line " + step.line + ": nothing to tap for \"" + step.argument + "\"");
        }
    }

    /// <summary>
    /// Finds the point to tap, with y up from the bottom edge, or null if the text isn't two
    /// numbers or the lot, camera or button isn't there.
    /// </summary>
    static Vector2? TapPoint(ScriptStep step)
    {
        switch (step.verb)
        {
            case "tap":
                var parts = step.argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // Scripts count y from the top, so it is turned over here: on a screen 960 high,
                // "tap 100 10" touches (100, 950).
                return parts.Length == 2 && float.TryParse(parts[0], CultureInfo.InvariantCulture, out var x)
                    && float.TryParse(parts[1], CultureInfo.InvariantCulture, out var y)
                    ? new Vector2(x, Screen.height - y) : null;
            case "tap-lot":
                var lot = City.instance?.lots.FirstOrDefault(l => l.gameObject.name == step.argument);
                if (lot == null || Camera.main is not { } cam)
                {
                    return null;
                }
                var screen = cam.WorldToScreenPoint(lot.transform.position);
                return new Vector2(screen.X, screen.Y);
            default:
                var button = FindButton(step.argument);
                return button?.GetComponent<RectTransform>()?.ScreenRect().center;
        }
    }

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

    /// <summary>
    /// Values that don't exist at the moment are written as null: the lots without a city, the
    /// dialog when none is showing. A lot under construction has "building" true and "built" false.
    /// </summary>
    static string StateJson()
    {
        var city = City.instance;
        var state = new Dictionary<string, object?>
        {
            ["coins"] = Player.coins,
            ["taps"] = Player.taps,
            ["cityLvl"] = Player.cityLvl,
            ["panel"] = Hud.instance?.showingMenu?.name,
            ["dialog"] = NavController.IsShowingDialog() ? NavController.CurrentDialog()?.stub?.title : null,
            ["lots"] = city?.lots.Select(l => new Dictionary<string, object?>
            {
                ["name"] = l.gameObject.name,
                ["level"] = l.rawLotLvl,
                ["zone"] = l.type.ToString(),
                ["fab"] = l.buildingInfo?.Str("fab"),
                ["built"] = !l.IsEmpty() && !l.isBuilding(),
                ["building"] = l.isBuilding(),
            }).ToList(),
        };
        return JsonSerializer.Serialize(state);
    }
}
