namespace Voxbury.Game.State;

/// <summary>
/// A string-keyed row of plain values (string, int, long, double, bool). Catalogue rows and saved
/// lots are DSOs; insertion order is kept because the save writes keys in the order they were set.
/// </summary>
public sealed class DSO : Dictionary<string, object>
{
    public DSO() : base(StringComparer.Ordinal) { }

    public DSO(int capacity) : base(capacity, StringComparer.Ordinal) { }

    public DSO(IEnumerable<KeyValuePair<string, object>> entries) : base(entries, StringComparer.Ordinal) { }

    public string Str(string key) => TryGetValue(key, out var v) && v is string s ? s : "";

    /// <summary>The value as an int when it is stored as an integer; otherwise the fallback.</summary>
    public int Int(string key, int fallback = 0) => TryGetValue(key, out var v) ? v switch
    {
        int i => i,
        long l => (int)l,
        _ => fallback,
    } : fallback;

    /// <summary>The value as a double when it is any number; otherwise the fallback.</summary>
    public double Num(string key, double fallback = 0) => TryGetValue(key, out var v) ? v switch
    {
        int i => i,
        long l => l,
        float f => f,
        double d => d,
        _ => fallback,
    } : fallback;

    public bool Bool(string key) => TryGetValue(key, out var v) && v is true;
}
