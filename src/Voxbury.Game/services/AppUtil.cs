using System.Reflection;

namespace Voxbury.Game.Services;

/// <summary>Facts about the running build that the save, the sync and the settings menu show or compare.</summary>
public static class AppUtil
{
    // Read once: every save writes it.
    static readonly string version = ReadVersion(
        typeof(AppUtil).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion, typeof(AppUtil).Assembly.GetName().Version);

    /// <summary>The build's informational version ("1.0.0", "1.1.0-beta"), without the source revision the build appends.</summary>
    public static string VersionString() => version;

    internal static string ReadVersion(string? text, Version? v)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return v is null ? "1.0" : $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}";
        }
        // "+<commit>" is build metadata: long, and not part of what versions compare by.
        var plus = text.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? text[..plus] : text;
    }
}
