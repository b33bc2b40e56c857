using System.Text.Json;
using Voxbury.Engine;

namespace Voxbury.Game.Services;

/// <summary>
/// The maker's web pages that the settings menu links to, and the store page: deployment settings, from
/// VOXBURY_PRIVACY_URL, VOXBURY_MORE_GAMES_URL and VOXBURY_STORE_URL, else from "links.json" beside the executable
/// ({"privacy": …, "moreGames": …, "store": …}). A link without an address opens nothing.
/// </summary>
public static class WebPages
{
    public const string FileName = "links.json";

    public static string privacyUrl = "";
    public static string moreGamesUrl = "";

    /// <summary>The system browser; none in headless runs and tests.</summary>
    public static IUrlOpener? opener;

    public static void Load(IUrlOpener? browser)
    {
        opener = browser;
        StorePage.opener = browser;
        var file = ReadFile(Path.Combine(AppContext.BaseDirectory, FileName));
        privacyUrl = Setting("VOXBURY_PRIVACY_URL", file, "privacy");
        moreGamesUrl = Setting("VOXBURY_MORE_GAMES_URL", file, "moreGames");
        StorePage.url = Setting("VOXBURY_STORE_URL", file, "store");
    }

    public static void OpenPrivacy() => OpenPage(privacyUrl, opener, "privacy page");

    /// <summary>The maker's other games, told which platform asks ("?platform=Linux").</summary>
    public static void OpenMoreGames()
    {
        if (!TryPage(moreGamesUrl, out var page))
        {
            Log.Write("no more-games page to open");
            return;
        }
        var withPlatform = new UriBuilder(page);
        var query = withPlatform.Query.TrimStart('?');
        withPlatform.Query = (query.Length > 0 ? query + "&" : "") + "platform=" + Uri.EscapeDataString(PlatformName());
        OpenPage(withPlatform.Uri.AbsoluteUri, opener, "more-games page");
    }

    /// <summary>Opens <paramref name="url"/>, the <paramref name="what"/>, in the browser when it is a web address; anything else is refused with a log line.</summary>
    public static void OpenPage(string url, IUrlOpener? browser, string what)
    {
        // Only a web address goes to the browser: a setting must not become a way to start programs.
        if (!TryPage(url, out var page))
        {
            Log.Write("no " + what + " to open");
            return;
        }
        if (browser == null || !browser.Open(page))
        {
            Log.Write("could not open the " + what + " " + page);
        }
    }

    static bool TryPage(string url, out Uri page) =>
        Uri.TryCreate(url, UriKind.Absolute, out page!) && (page.Scheme == Uri.UriSchemeHttps || page.Scheme == Uri.UriSchemeHttp);

    public static string PlatformName() =>
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Desktop";

    static string Setting(string variable, Dictionary<string, string> file, string key) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value ? value : file.GetValueOrDefault(key, "");

    static Dictionary<string, string> ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            return new();
        }
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Write("links: could not read " + path + ": " + e.Message);
            return new();
        }
    }

    internal static void ResetState()
    {
        privacyUrl = "";
        moreGamesUrl = "";
        opener = null;
    }
}
