namespace Voxbury.SyncServer;

/// <summary>The "urls" setting: addresses to listen on, separated by ";", each http:// or https:// with a host and no path.</summary>
static class ServerUrls
{
    /// <summary>Throws a <see cref="SettingsException"/> naming the first address that is not one.</summary>
    internal static void Check(string? urls)
    {
        foreach (var url in (urls ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Kestrel's wildcard hosts are not host names to Uri; any name stands in for them here.
            var probe = url.Replace("://*", "://any", StringComparison.Ordinal).Replace("://+", "://any", StringComparison.Ordinal);
            if (!Uri.TryCreate(probe, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") || uri.Host.Length == 0 ||
                uri.AbsolutePath != "/" || uri.Query.Length > 0 || uri.UserInfo.Length > 0)
            {
                throw new SettingsException("urls: \"" + url + "\" is not an address to listen on (such as http://127.0.0.1:5080)");
            }
        }
    }
}
