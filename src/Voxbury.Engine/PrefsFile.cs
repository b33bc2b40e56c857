using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Voxbury.Engine;

/// <summary>
/// The preference store's file in one folder: "prefs.json" holding three objects, "ints", "floats" and "strings", so a
/// value keeps its kind across a reload. Saving never leaves the folder without a complete file: the new text goes to
/// "prefs.json.new" and is flushed to disk, then the current file becomes "prefs.json.bak" (the previous generation)
/// and the new file takes its place, and the folder is flushed so that the renames outlast a power cut. Loading falls back to the backup and keeps anything it could not read.
/// </summary>
internal sealed class PrefsFile
{
    public const string FileName = "prefs.json";

    const string IntsSection = "ints";
    const string FloatsSection = "floats";
    const string StringsSection = "strings";

    static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly JsonDocumentOptions readerOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public PrefsFile(string folder)
    {
        this.folder = folder;
        currentPath = Path.Combine(folder, FileName);
        newPath = currentPath + ".new";
        backupPath = currentPath + ".bak";
    }

    readonly string folder;

    public string currentPath { get; }
    public string newPath { get; }
    public string backupPath { get; }

    /// <summary>Reads the store; never throws. Values are boxed ints, floats and strings.</summary>
    public Dictionary<string, object> Load()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (File.Exists(newPath))
        {
            Log.Write("ignoring " + newPath + ", left by a save that did not finish");
        }
        if (File.Exists(currentPath))
        {
            if (TryRead(currentPath, values, out var problem))
            {
                return values;
            }
            var keptAs = FreeCorruptName(currentPath);
            Log.Write("preferences file " + currentPath + " is unreadable (" + problem + "), kept as " + Path.GetFileName(keptAs)
                + (File.Exists(backupPath) ? ", loading " + Path.GetFileName(backupPath) : ", starting empty"));
            Quarantine(currentPath, keptAs);
        }
        else if (File.Exists(backupPath))
        {
            Log.Write("preferences file " + currentPath + " is missing, loading " + Path.GetFileName(backupPath));
        }
        else
        {
            return values;
        }
        if (File.Exists(backupPath) && !TryRead(backupPath, values, out var backupProblem))
        {
            // The next save would rotate it away: every unreadable generation is kept for a person to look at.
            var keptAs = FreeCorruptName(backupPath);
            Log.Write("preferences backup " + backupPath + " is unreadable too (" + backupProblem + "), kept as "
                + Path.GetFileName(keptAs) + ", starting empty");
            Quarantine(backupPath, keptAs);
        }
        return values;
    }

    /// <summary>The previous generation's values, or null when there is no readable backup.</summary>
    public Dictionary<string, object>? LoadBackup()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        return File.Exists(backupPath) && TryRead(backupPath, values, out _) ? values : null;
    }

    /// <summary>Writes the store atomically; null when done, else what the disk refused (logged), and the previous file then stands.</summary>
    public string? Save(IReadOnlyDictionary<string, object> values) => Write(Serialize(values));

    /// <summary>The file's bytes for <paramref name="values"/>: the part of a save that must see the values as they are now.</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>(64 * 1024);
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            Write(writer, values);
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Puts <paramref name="bytes"/> (from <see cref="Serialize"/>) on disk atomically and durably; null when done, else what the disk refused (logged).</summary>
    public string? Write(byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(newPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(currentPath))
            {
                // Links the current file to the backup name and renames the new one over it, so a current file
                // exists at every instant and a crash at any step leaves a complete one behind.
                File.Replace(newPath, currentPath, backupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(newPath, currentPath);
            }
            if (!FolderSync.Flush(folder))
            {
                Log.Write("could not flush the folder " + folder + ": the save stands but may not outlast a power cut");
            }
            return null;
        }
        catch (Exception e)
        {
            Log.Write("could not save preferences to " + currentPath + ": " + e.Message);
            return e.Message.TrimEnd('.', ' ');
        }
    }

    static void Write(Utf8JsonWriter writer, IReadOnlyDictionary<string, object> values)
    {
        // Sorted keys keep the file stable from one save to the next, which makes it easy to compare by eye.
        var keys = values.Keys.Order(StringComparer.Ordinal).ToArray();
        writer.WriteStartObject();
        writer.WriteStartObject(IntsSection);
        foreach (var key in keys)
        {
            if (values[key] is int number)
            {
                writer.WriteNumber(key, number);
            }
        }
        writer.WriteEndObject();
        writer.WriteStartObject(FloatsSection);
        foreach (var key in keys)
        {
            // JSON has no NaN or infinity; such a value is dropped rather than losing the whole save.
            if (values[key] is float number && float.IsFinite(number))
            {
                writer.WriteNumber(key, number);
            }
        }
        writer.WriteEndObject();
        writer.WriteStartObject(StringsSection);
        foreach (var key in keys)
        {
            if (values[key] is string text)
            {
                writer.WriteString(key, text);
            }
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    static bool TryRead(string path, Dictionary<string, object> values, out string problem)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path), readerOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "not a JSON object";
                return false;
            }
            var skipped = 0;
            var read = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var section in document.RootElement.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    continue;
                }
                foreach (var entry in section.Value.EnumerateObject())
                {
                    var value = ReadValue(section.Name, entry.Value);
                    if (value is null)
                    {
                        skipped++;
                        continue;
                    }
                    read[entry.Name] = value;
                }
            }
            if (skipped > 0)
            {
                Log.Write(path + ": skipped " + skipped + " preference values of the wrong kind");
            }
            foreach (var pair in read)
            {
                values[pair.Key] = pair.Value;
            }
            problem = "";
            return true;
        }
        // Text that is not UTF-8, or a string escape of half a character, fails in the reader's string decoding.
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            problem = e.Message;
            return false;
        }
    }

    static object? ReadValue(string section, JsonElement value) => section switch
    {
        IntsSection when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) => number,
        FloatsSection when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number) => number,
        StringsSection when value.ValueKind == JsonValueKind.String => value.GetString(),
        _ => null,
    };

    static string FreeCorruptName(string path)
    {
        var name = path + ".corrupt-" + GameClock.UtcTicks;
        var candidate = name;
        for (var n = 1; File.Exists(candidate); n++)
        {
            candidate = name + "-" + n;
        }
        return candidate;
    }

    static void Quarantine(string path, string keptAs)
    {
        try
        {
            File.Move(path, keptAs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("could not rename " + path + " to " + keptAs + ": " + e.Message);
        }
    }
}
