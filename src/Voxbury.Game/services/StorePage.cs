namespace Voxbury.Game.Services;

/// <summary>
/// The game's page in its store, where players leave reviews. The address is set by each deployment (the desktop
/// build carries its own); without an address or a browser, a review request simply opens nothing.
/// </summary>
public static class StorePage
{
    public static string url = "";

    public static IUrlOpener? opener;

    public static void Open() => WebPages.OpenPage(url, opener, "store page");

    internal static void ResetState()
    {
        url = "";
        opener = null;
    }
}
