namespace Voxbury.Engine;

/// <summary>
/// The key-value preference store: ints, floats and strings under string keys, each key holding one kind (a getter
/// of another kind returns its default). Loaded from "prefs.json" in <see cref="DataFolder.path"/> on first use;
/// changes reach the disk only through <see cref="Save"/>.
/// </summary>
public static class PlayerPrefs
{
    static PrefsFile? file;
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

    /// <summary>Why the last <see cref="Save"/> failed, in words for the player; null after one that worked.</summary>
    public static string? saveProblem { get; private set; }

    /// <summary>Writes every value to disk atomically; false (logged, and <see cref="saveProblem"/> set) when it could not. Nothing to do before first use.</summary>
    public static bool Save()
    {
        if (values is null || memoryOnly)
        {
            return true;
        }
        file ??= new PrefsFile(DataFolder.path);
        saveProblem = file.Save(values);
        return saveProblem is null;
    }

    /// <summary>The string stored under <paramref name="key"/> by the save before the last one; null when there is none.</summary>
    public static string? GetPreviousString(string key)
    {
        if (memoryOnly)
        {
            return null;
        }
        file ??= new PrefsFile(DataFolder.path);
        return file.LoadBackup() is { } previous && previous.TryGetValue(key, out var value) ? value as string : null;
    }

    /// <summary>Drops unsaved changes and reads the store from disk again.</summary>
    public static void Reload() => values = Load();

    /// <summary>
    /// Starts over with an empty store in <paramref name="folder"/>, read lazily like at program start; with no folder
    /// the store lives in memory only and <see cref="Save"/> writes nothing, so tests never touch the player's data.
    /// </summary>
    public static void ResetForTests(string? folder = null)
    {
        memoryOnly = folder is null;
        file = folder is null ? null : new PrefsFile(folder);
        values = null;
        saveProblem = null;
    }

    static Dictionary<string, object> Load()
    {
        if (memoryOnly)
        {
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }
        file ??= new PrefsFile(DataFolder.path);
        return file.Load();
    }
}
