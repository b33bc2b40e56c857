using System.Net;

namespace Voxbury.Game.Sync;

/// <summary>
/// The sync client's HTTP: one shared client, answers of any status read as the server's JSON (its refusals carry
/// an "error"), transport failures turned into an error text. Requests without a time budget of their own still
/// end after <see cref="TransportTimeout"/>, so a silent server cannot hold the client's running flag for ever.
/// </summary>
public static class SyncHttp
{
    public static readonly TimeSpan TransportTimeout = TimeSpan.FromSeconds(30);
    const int MaxAnswerBytes = 64 * 1024 * 1024;

    static readonly Lazy<HttpClient> client = new(() => new HttpClient(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.GZip,
        ConnectTimeout = TimeSpan.FromSeconds(10),
    })
    {
        Timeout = TransportTimeout,
        MaxResponseContentBufferSize = MaxAnswerBytes,
    });

    public static SyncCall Get(string url) => SyncCall.Start(token => Send(new HttpRequestMessage(HttpMethod.Get, url), token));

    public static SyncCall Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        SyncCall.Start(token => Send(new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) }, token));

    /// <summary>Sends a form built off the main thread (an upload's compressed save).</summary>
    public static SyncCall Post(Func<(string url, KeyValuePair<string, string>[] form)> build) =>
        SyncCall.Start(token =>
        {
            var (url, form) = build();
            return Send(new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(form) }, token);
        });

    static async Task<(string? error, string body)> Send(HttpRequestMessage request, CancellationToken token)
    {
        using (request)
        {
            try
            {
                using var response = await client.Value.SendAsync(request, token).ConfigureAwait(false);
                var body = await response.Content.ReadAsStringAsync(token).ConfigureAwait(false);
                if ((int)response.StatusCode >= 500 && !body.TrimStart().StartsWith('{'))
                {
                    return ((int)response.StatusCode + " " + response.ReasonPhrase, "");
                }
                return (null, body);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException or InvalidOperationException)
            {
                return (e is TaskCanceledException or OperationCanceledException ? "no answer in time" : e.Message, "");
            }
        }
    }
}
