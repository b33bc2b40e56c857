using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Voxbury.Engine;

/// <summary>
/// The preference store's file in one folder: "prefs.json" holding three objects, "ints", "floats" and "strings", so a
/// value keeps its kind across a reload. It is kept in generations (<see cref="GenerationFiles"/>: "prefs.json", then
/// ".bak", ".bak2", ".bak3"), so a kill at any step of a save leaves a complete newest file and a backup; loading takes
/// the newest readable one (finishing a save whose complete ".new" was left before its swap) and keeps anything it could
/// not read. Apart from them "prefs.json.clean" holds what the program names the last good values
/// (<see cref="WriteCleanCopy"/>); no ordinary save touches it.
/// </summary>
internal sealed class PrefsFile
{
    public const string FileName = "prefs.json";
    public const int Backups = 3;

    /// <summary>Far beyond any store a game writes (a big city's save is a few hundred kilobytes): a larger file is damage, and reading it would stall the start.</summary>
    public const long SizeLimit = 64L * 1024 * 1024;

    const string IntsSection = "ints";
    const string FloatsSection = "floats";
    const string StringsSection = "strings";

    static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    static readonly JsonDocumentOptions readerOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The file's generations (a kill test stops their writes part way).</summary>
    internal readonly GenerationFiles generations;
    readonly GenerationFiles clean;

    public PrefsFile(string folder)
    {
        currentPath = Path.Combine(folder, FileName);
        generations = new GenerationFiles(currentPath, Backups, SizeLimit);
        clean = new GenerationFiles(currentPath + ".clean", 0, SizeLimit);
    }

    public string currentPath { get; }
    public string cleanPath => clean.path;

    /// <summary>Reads the store from the newest readable generation; never throws. Values are boxed ints, floats and strings.</summary>
    public Dictionary<string, object> Load()
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        generations.LoadNewest(path => TryRead(path, values, out var problem) ? null : problem, "preferences");
        return values;
    }

    /// <summary>Every readable generation on disk, the newest first.</summary>
    public List<PrefsGeneration> Generations()
    {
        var found = new List<PrefsGeneration>();
        foreach (var path in generations.backupPaths.Prepend(currentPath))
        {
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            if (File.Exists(path) && TryRead(path, values, out _))
            {
                found.Add(new PrefsGeneration(path, values));
            }
        }
        return found;
    }

    /// <summary>The values last kept by <see cref="WriteCleanCopy"/>; null when there are none or they cannot be read.</summary>
    public PrefsGeneration? CleanCopy()
    {
        clean.ClearOddEntries();
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        return File.Exists(cleanPath) && TryRead(cleanPath, values, out _) ? new PrefsGeneration(cleanPath, values) : null;
    }

    /// <summary>Keeps <paramref name="values"/> apart from the generations, atomically and durably; null when done, else what the disk refused (logged).</summary>
    public string? WriteCleanCopy(IReadOnlyDictionary<string, object> values) => clean.TryWrite(Serialize(values));

    /// <summary>Writes the store atomically; null when done, else what the disk refused (logged), and the previous file then stands.</summary>
    public string? Save(IReadOnlyDictionary<string, object> values) => Write(Serialize(values));

    /// <summary>Puts <paramref name="bytes"/> (from <see cref="Serialize"/>) on disk as the newest generation; null when done, else what the disk refused (logged).</summary>
    public string? Write(byte[] bytes) => generations.TryWrite(bytes);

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

    bool TryRead(string path, Dictionary<string, object> values, out string problem)
    {
        if (generations.Read(path, out problem) is not { } bytes)
        {
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(bytes, readerOptions);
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
}
