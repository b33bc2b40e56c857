namespace Voxbury.Game.Services;

/// <summary>Facts about the running build that the save and the sync compare.</summary>
public static class AppUtil
{
    // Read once: every save writes it.
    static readonly string version = ReadVersion();

    /// <summary>The version as "major.minor", the only form the version comparison reads.</summary>
    public static string VersionString() => version;

    static string ReadVersion()
    {
        var v = typeof(AppUtil).Assembly.GetName().Version;
        return v is null ? "1.0" : $"{v.Major}.{v.Minor}";
    }
}
