namespace Voxbury.SyncServer;

/// <summary>
/// One command's arguments split into settings ("--Sync:Key=value" or "--Sync:Key value", and the host's own
/// "--urls", "--environment", "--Logging:…", "--Kestrel:…", "--ConnectionStrings:…") and everything else.
/// Settings come out as "--Key=value", the form configuration reads.
/// </summary>
sealed class CommandLine
{
    static readonly string[] SettingPrefixes = ["Sync:", "ConnectionStrings:", "Logging:", "Kestrel:"];
    static readonly string[] SettingNames = ["urls", "environment"];

    internal List<string> Settings { get; } = [];
    internal List<string> Rest { get; } = [];
    internal string? Error { get; private set; }

    internal static CommandLine Split(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var key = arg.StartsWith("--", StringComparison.Ordinal) ? arg[2..].Split('=', 2)[0] : "";
            if (!IsSetting(key))
            {
                line.Rest.Add(arg);
                continue;
            }
            if (arg.Contains('=', StringComparison.Ordinal))
            {
                line.Settings.Add(arg);
            }
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                line.Settings.Add(arg + "=" + args[++i]);
            }
            else
            {
                line.Error ??= arg + " needs a value";
            }
        }
        return line;
    }

    static bool IsSetting(string key) =>
        SettingNames.Contains(key, StringComparer.OrdinalIgnoreCase) ||
        SettingPrefixes.Any(p => key.StartsWith(p, StringComparison.OrdinalIgnoreCase) && key.Length > p.Length);
}
