using System.Globalization;

namespace Voxbury.Desktop.Automation;

/// <summary>
/// A play script: lines of "verb argument", # for comments. Verbs: wait FRAMES, tap X Y, drag X1 Y1 X2 Y2 [FRAMES],
/// wheel NOTCHES [X Y] (positive away from the player; at the middle of the window unless placed), tap-lot NAME,
/// tap-button NAME, tap-car (a car carrying a coin, once one is in view), back, type TEXT (typed on the keyboard),
/// enter, screenshot FILE, state FILE, quit.
/// Points are window pixels, y down as on screen.
/// </summary>
static class PlayScript
{
    static readonly HashSet<string> verbs = ["wait", "tap", "tap-lot", "tap-button", "tap-car", "drag", "wheel", "back", "type", "enter", "screenshot", "state", "quit"];

    /// <summary>The verbs whose argument is numbers, with the counts each accepts and how the line should read.</summary>
    static readonly Dictionary<string, (int[] counts, string form)> numeric = new()
    {
        ["wait"] = ([1], "wait FRAMES"),
        ["tap"] = ([2], "tap X Y"),
        ["drag"] = ([4, 5], "drag X1 Y1 X2 Y2 [FRAMES]"),
        ["wheel"] = ([1, 3], "wheel NOTCHES [X Y]"),
    };

    public static List<ScriptStep> Parse(string text, out string error)
    {
        var steps = new List<ScriptStep>();
        error = "";
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var verb = space < 0 ? line : line[..space];
            var argument = space < 0 ? "" : line[(space + 1)..].Trim();
            if (!verbs.Contains(verb))
            {
                error = "script line " + (i + 1) + ": unknown step \"" + verb + "\"";
                return [];
            }
            if (numeric.TryGetValue(verb, out var rule) && !Fits(argument, verb, rule.counts))
            {
                error = "script line " + (i + 1) + ": " + verb + " reads " + rule.form;
                return [];
            }
            steps.Add(new ScriptStep(i + 1, verb, argument));
        }
        return steps;
    }

    /// <summary>The numbers of a step's argument; <see cref="Parse"/> has checked they are numbers.</summary>
    public static float[] Numbers(string argument) =>
        [.. argument.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => float.Parse(p, CultureInfo.InvariantCulture))];

    static bool Fits(string argument, string verb, int[] counts)
    {
        var parts = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (!counts.Contains(parts.Length) || !parts.All(p => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)))
        {
            return false;
        }
        // Frame counts are whole and not negative: the wait and the drag's length.
        var frames = verb == "wait" ? parts[0] : verb == "drag" && parts.Length == 5 ? parts[4] : null;
        return frames == null || int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }
}
