namespace Voxbury.Desktop.Automation;

/// <summary>
/// A play script: lines of "verb argument", # for comments. Verbs: wait FRAMES, tap X Y (pixels,
/// y down as on screen), tap-lot NAME, tap-button NAME, back, screenshot FILE, state FILE, quit.
/// </summary>
static class PlayScript
{
    static readonly HashSet<string> verbs = ["wait", "tap", "tap-lot", "tap-button", "back", "screenshot", "state", "quit"];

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
            if (verb == "wait" && !int.TryParse(argument, out _))
            {
                error = "script line " + (i + 1) + ": wait wants a number of frames";
                return [];
            }
            steps.Add(new ScriptStep(i + 1, verb, argument));
        }
        return steps;
    }
}
