using Voxbury.Engine;
using Voxbury.Game.UI;

namespace Voxbury.Game.State;

/// <summary>
/// What a start found on the disk, kept until the city has applied the saved lots: only then is it known whether the
/// save read in full. The newest generation that read in full, and holds the progress of the clean copy and of every
/// older generation that read in full, then becomes the clean copy. A save made from a partly read one thus never
/// replaces the last clean copy; the player is told once where it is.
/// </summary>
internal sealed class LoadCheck
{
    readonly record struct Generation(PrefsGeneration files, string text, GameState? state, bool whole);

    readonly List<Generation> generations;
    readonly GameState? clean;
    readonly string? cleanText;
    readonly string? cleanPath;
    readonly string loadedText;
    readonly int mended;

    LoadCheck(List<Generation> generations, PrefsGeneration? cleanCopy, string loadedText, int mended)
    {
        this.generations = generations;
        cleanText = cleanCopy is { } copy ? SaveText(copy) : null;
        cleanPath = cleanText == null ? null : cleanCopy!.path;
        clean = cleanText is { } text ? GameStateReader.Read(text, out _, quiet: true) : null;
        this.loadedText = loadedText;
        this.mended = mended;
    }

    /// <summary>Looks at every generation on disk and the clean copy, for a start that loaded <paramref name="loadedText"/> with <paramref name="mended"/> values mended.</summary>
    public static LoadCheck Begin(IReadOnlyList<PrefsGeneration> onDisk, string loadedText, int mended)
    {
        var generations = new List<Generation>();
        foreach (var files in onDisk)
        {
            if (SaveText(files) is { } text)
            {
                var state = GameStateReader.Read(text, out var fixes, quiet: true);
                generations.Add(new Generation(files, text, state, state != null && fixes == 0));
            }
        }
        return new LoadCheck(generations, PlayerPrefs.CleanCopy(), loadedText, mended);
    }

    /// <summary>The city has applied the lots, <paramref name="droppedLots"/> of whose entries it could not: keeps the clean copy and tells the player.</summary>
    public void Settle(int droppedLots)
    {
        var whole = mended == 0 && droppedLots == 0;
        // The loaded text read in the city is judged by what the city made of it, not by the document alone.
        var judged = generations.Select(g => g.text == loadedText ? g with { whole = whole } : g).ToList();
        var keptAt = cleanPath;
        for (var n = 0; n < judged.Count; n++)
        {
            var candidate = judged[n];
            if (!candidate.whole || (clean != null && !SaveProgress.Covers(candidate.state!, clean))
                || judged.Skip(n + 1).Any(older => older.whole && !SaveProgress.Covers(candidate.state!, older.state!)))
            {
                continue;
            }
            if (candidate.text != cleanText)
            {
                keptAt = PlayerPrefs.KeepCleanCopy(candidate.files.values) ?? keptAt;
                Log.Write("kept the save of " + Path.GetFileName(candidate.files.path) + " apart as the last one that read in full");
            }
            break;
        }
        if (!whole)
        {
            Log.Write("The save was read only in part: " + mended + " values mended, " + droppedLots + " lot entries dropped");
            NavController.ShowDialog("Save Partly Read", "Part of your save could not be read, so something may be missing from this city. "
                + (keptAt == null ? "There is no earlier copy that reads in full." : "The last save that read in full is kept in " + keptAt + "."),
                "", "Continue");
        }
    }

    static string? SaveText(PrefsGeneration files) =>
        files.values.TryGetValue(Player.SaveKey, out var value) && value is string { Length: > 0 } text ? text : null;
}
