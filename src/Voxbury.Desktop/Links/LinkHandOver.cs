using System.Net.Sockets;
using System.Text;
using Voxbury.Engine;
using Voxbury.Game.Sync;

namespace Voxbury.Desktop.Links;

/// <summary>
/// Hands a link opened while the game already runs (on the same data folder) to that game over a local socket in
/// the data folder: no network, and only this user can reach it. The running game queues each link for its frame.
/// </summary>
sealed class LinkHandOver : IDisposable
{
    const string SocketName = "voxbury.sock";
    const int MaxLinkBytes = 2048;
    readonly Socket socket;
    readonly string path;
    readonly CancellationTokenSource stop = new();

    LinkHandOver(Socket socket, string path)
    {
        this.socket = socket;
        this.path = path;
        _ = Task.Run(Accept);
    }

    static string PathIn(string folder) => Path.Combine(folder, SocketName);

    /// <summary>Listens for links for the game holding <paramref name="folder"/>; null (logged) when the socket cannot be made.</summary>
    internal static LinkHandOver? Listen(string folder)
    {
        var path = PathIn(folder);
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            // Only the game holding the folder's lock gets here, so a socket file left behind is a dead one.
            File.Delete(path);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
            socket.Listen(4);
            return new LinkHandOver(socket, path);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException)
        {
            socket.Dispose();
            Log.Write("links from other starts of the game are not received: " + e.Message);
            return null;
        }
    }

    /// <summary>Sends <paramref name="link"/> to the game running on <paramref name="folder"/>; false when none answers.</summary>
    internal static bool Send(string folder, string link)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(PathIn(folder)));
            socket.Send(Encoding.UTF8.GetBytes(link + "\n"));
            socket.Shutdown(SocketShutdown.Send);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var peer = await socket.AcceptAsync(stop.Token).ConfigureAwait(false);
                var buffer = new byte[MaxLinkBytes];
                var length = 0;
                int read;
                while (length < buffer.Length && (read = await peer.ReceiveAsync(buffer.AsMemory(length), stop.Token).ConfigureAwait(false)) > 0)
                {
                    length += read;
                }
                var link = Encoding.UTF8.GetString(buffer, 0, length).Split('\n')[0].Trim();
                if (link.Length > 0)
                {
                    URLScheme.Enqueue(link);
                }
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (SocketException)
            {
                // One bad peer does not stop the others.
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        socket.Dispose();
        stop.Dispose();
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // Gone already, or the folder with it.
        }
    }
}
