namespace Voxbury.Engine;

/// <summary>
/// The key-value preference store: ints, floats and strings under string keys, each key holding one kind (a getter
/// of another kind returns its default). Loaded from "prefs.json" in <see cref="DataFolder.path"/> on first use;
/// changes reach the disk only through <see cref="Save"/> or <see cref="SaveInBackground"/>.
/// </summary>
public static class PlayerPrefs
{
    static PrefsFile? file;
    static CoalescingWriter? writer;
    static bool memoryOnly;
    static Dictionary<string, object>? values;

    static Dictionary<string, object> store => values ??= Load();

    public static string GetString(string key, string defaultValue = "") =>
        store.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public static void SetString(string key, string value) => store[key] = value ?? "";

    public static int GetInt(string key, int defaultValue = 0) =>
        store.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public static void SetInt(string key, int value) => store[key] = value;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        store.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public static void SetFloat(string key, float value) => store[key] = value;

    public static bool HasKey(string key) => store.ContainsKey(key);

    public static void DeleteKey(string key) => store.Remove(key);

    public static void DeleteAll() => store.Clear();

    /// <summary>Why the last <see cref="Save"/> or <see cref="Flush"/> found the disk refusing, in words for the player; null after one that worked.</summary>
    public static string? saveProblem { get; private set; }

    /// <summary>Writes every value to disk atomically, waiting for it; false (logged, and <see cref="saveProblem"/> set) when it could not. Nothing to do before first use.</summary>
    public static bool Save()
    {
        if (values is null || memoryOnly)
        {
            return true;
        }
        OpenFile();
        writer!.Flush();
        saveProblem = file!.Save(values);
        return saveProblem is null;
    }

    /// <summary>
    /// Takes the values as they are now and writes them in the background, atomically like <see cref="Save"/>; the
    /// frame goes on at once. <see cref="Flush"/> waits for the disk, <see cref="TakeBackgroundProblem"/> tells a failure.
    /// </summary>
    public static void SaveInBackground()
    {
        if (values is null || memoryOnly)
        {
            return;
        }
        OpenFile();
        writer!.Write(PrefsFile.Serialize(values));
    }

    /// <summary>Waits until every background save is on disk; false (and <see cref="saveProblem"/> set) when the last one failed.</summary>
    public static bool Flush()
    {
        if (writer is null)
        {
            return true;
        }
        saveProblem = writer.Flush();
        return saveProblem is null;
    }

    /// <summary>What a background save that failed since the last call ran into, once; null when none did.</summary>
    public static string? TakeBackgroundProblem() => writer?.TakeProblem();

    /// <summary>Every readable generation of the file on disk once the background saves are on it, the newest (the one loaded at start, until the next save) first; empty in memory.</summary>
    public static IReadOnlyList<PrefsGeneration> Generations()
    {
        if (memoryOnly)
        {
            return [];
        }
        OpenFile();
        writer!.Flush();
        return file!.Generations();
    }

    /// <summary>The values last kept apart by <see cref="KeepCleanCopy"/>; null when there are none (or in memory).</summary>
    public static PrefsGeneration? CleanCopy()
    {
        if (memoryOnly)
        {
            return null;
        }
        OpenFile();
        return file!.CleanCopy();
    }

    /// <summary>
    /// Keeps <paramref name="values"/> (one of the <see cref="Generations"/>) apart as the clean copy, which no save
    /// replaces; its path, or null when it could not be written (logged) or the store is in memory.
    /// </summary>
    public static string? KeepCleanCopy(IReadOnlyDictionary<string, object> values)
    {
        if (memoryOnly)
        {
            return null;
        }
        OpenFile();
        return file!.WriteCleanCopy(values) == null ? file.cleanPath : null;
    }

    /// <summary>Drops unsaved changes and reads the store from disk again (once the background saves are on it).</summary>
    public static void Reload()
    {
        Flush();
        values = Load();
    }

    /// <summary>
    /// Starts over with an empty store in <paramref name="folder"/>, read lazily like at program start; with no folder
    /// the store lives in memory only and <see cref="Save"/> writes nothing, so tests never touch the player's data.
    /// </summary>
    public static void ResetForTests(string? folder = null)
    {
        Flush();
        memoryOnly = folder is null;
        file = folder is null ? null : new PrefsFile(folder);
        writer = file is null ? null : new CoalescingWriter(file.Write);
        values = null;
        saveProblem = null;
    }

    static Dictionary<string, object> Load()
    {
        if (memoryOnly)
        {
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
        OpenFile();
        return file!.Load();
    }

    static void OpenFile()
    {
        if (file is null)
        {
            file = new PrefsFile(DataFolder.path);
            writer = new CoalescingWriter(file.Write);
        }
    }
}
