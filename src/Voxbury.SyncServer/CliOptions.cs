/*
 * Parse walks the arguments once, putting plain words in Positional and options in a dictionary
 * read through Has and Value. It stops at the first bad option and sets Error instead of throwing,
 * so Error must be checked before the rest is used.
 */
namespace Voxbury.SyncServer;

/// <summary>"--name value" and "--flag" options and positional words of one operator command.</summary>
sealed class CliOptions
{
    static readonly HashSet<string> Known = ["find", "player", "coins", "bux", "keys", "infinite", "remove"];
    static readonly HashSet<string> Flags = ["remove", "infinite"];
    readonly Dictionary<string, string?> values = new(StringComparer.Ordinal);

    internal List<string> Positional { get; } = [];
    internal string? Error { get; private set; }

    internal bool Has(string name) => values.ContainsKey(name);

    /// <summary>
    /// Null both for an absent option and for one given without a value; Has tells them apart.
    /// </summary>
    internal string? Value(string name) => values.GetValueOrDefault(name);

    internal static CliOptions Parse(IReadOnlyList<string> args)
    {
        var options = new CliOptions();
        for (var i = 0; i < args.Count; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
            {
                options.Positional.Add(args[i]);
                continue;
            }
            var name = args[i][2..];
            if (!Known.Contains(name))
            {
                options.Error = "unknown option " + args[i];
                return options;
            }
            var hasValue = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            if (!hasValue && !Flags.Contains(name))
            {
                options.Error = args[i] + " needs a value";
                return options;
            }
            // The word after "--remove" stays positional, while "--infinite x" takes x; a repeated
            // option keeps its last value.
            options.values[name] = hasValue && name != "remove" ? args[++i] : null;
        }
        return options;
    }
}
