using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Voxbury.Tests.Sync;

/// <summary>How a <see cref="ScriptedServer"/> answers.</summary>
internal enum Misbehaviour
{
    None,
    /// <summary>Reads the request and closes the connection without a word.</summary>
    Drop,
    /// <summary>Holds the answer until <see cref="ScriptedServer.Release"/>.</summary>
    Hold,
}

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that records each request's target and body and answers with whatever the test
/// sets: a body, nothing, garbage, a held answer or a dropped connection.
/// </summary>
internal sealed class ScriptedServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly TaskCompletionSource release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    int ended;

    public ConcurrentQueue<(string target, string body)> requests { get; } = new();

    /// <summary>How many requests have been answered, dropped or given up by the client: nothing more comes of them.</summary>
    public int finished => Volatile.Read(ref ended);
    public string answer { get; set; } = "";

    /// <summary>When set, the body for a request target, instead of <see cref="answer"/>.</summary>
    public Func<string, string>? answerFor { get; set; }
    public int status { get; set; } = 200;
    public Misbehaviour behaviour { get; set; }

    public ScriptedServer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string baseUrl => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Release() => release.TrySetResult();

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Answer(client));
        }
    }

    async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var (target, body) = await ReadRequest(stream);
                requests.Enqueue((target, body));
                if (behaviour == Misbehaviour.Drop)
                {
                    return;
                }
                if (behaviour == Misbehaviour.Hold)
                {
                    await release.Task.WaitAsync(stop.Token);
                }
                var payload = Encoding.UTF8.GetBytes(answerFor?.Invoke(target) ?? answer);
                var head = "HTTP/1.1 " + status + " X\r\nContent-Type: application/json\r\nContent-Length: " + payload.Length + "\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(payload);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException)
            {
                // The client gave up first.
            }
            finally
            {
                Interlocked.Increment(ref ended);
            }
        }
    }

    static async Task<(string target, string body)> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer) && await stream.ReadAsync(one) == 1)
        {
            buffer.Add(one[0]);
        }
        var head = Encoding.ASCII.GetString(buffer.ToArray());
        var target = head.Split(' ')[1];
        var lengthLine = head.Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        var length = lengthLine == null ? 0 : int.Parse(lengthLine.Split(':')[1].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        var body = new byte[length];
        var read = 0;
        while (read < length)
        {
            var n = await stream.ReadAsync(body.AsMemory(read));
            if (n == 0)
            {
                break;
            }
            read += n;
        }
        return (target, Encoding.UTF8.GetString(body, 0, read));
    }

    static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        listener.Dispose();
        stop.Dispose();
    }
}
