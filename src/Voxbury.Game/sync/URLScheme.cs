namespace Voxbury.Game.Sync;

/// <summary>Deep links opened with the game's URL scheme; delivered once the cloud menu work lands.</summary>
public static class URLScheme
{
    public static Action<string>? callback;

    public static void SetCallback(Action<string>? cb) => callback = cb;

    internal static void ResetState() => callback = null;
}
