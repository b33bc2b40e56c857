using Voxbury.Engine;

namespace Voxbury.Game.Services;

/// <summary>
/// The game's page in its store, where players leave reviews. The address is set by each deployment (the desktop
/// build carries its own); without an address or a browser, a review request simply opens nothing.
/// </summary>
public static class StorePage
{
    public static string url = "";

    public static IUrlOpener? opener;

    public static void Open()
    {
        // Only a web address goes to the browser: the setting must not become a way to start programs.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page) || (page.Scheme != Uri.UriSchemeHttps && page.Scheme != Uri.UriSchemeHttp))
        {
            Log.Write("no store page to open");
            return;
        }
        if (opener == null || !opener.Open(page))
        {
            Log.Write("could not open the store page " + page);
        }
    }

    internal static void ResetState()
    {
        url = "";
        opener = null;
    }
}
