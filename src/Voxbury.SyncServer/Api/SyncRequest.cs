using Microsoft.AspNetCore.Http.Features;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>
/// One request's path segments as the client sent them (percent-decoded from the raw target, so a "/" inside
/// a value stays inside it) and the checks every signed request passes: size, account, digest, replay.
/// </summary>
sealed class SyncRequest
{
    internal required SyncContext Sync { get; init; }
    internal required string Endpoint { get; init; }
    internal required string[] Segments { get; init; }
    internal required HttpContext Http { get; init; }

    /// <summary>The segments after the endpoint, or null when their number or size is wrong.</summary>
    internal static SyncRequest? Parse(HttpContext http, SyncContext sync, string endpoint, int count)
    {
        var raw = http.Features.Get<IHttpRequestFeature>()?.RawTarget ?? http.Request.Path.Value ?? "";
        var query = raw.IndexOf('?', StringComparison.Ordinal);
        if (query >= 0)
        {
            raw = raw[..query];
        }
        if (!raw.StartsWith(endpoint, StringComparison.Ordinal))
        {
            return null;
        }
        var parts = raw[endpoint.Length..].Split('/');
        if (parts.Length != count)
        {
            return null;
        }
        for (var i = 0; i < parts.Length; i++)
        {
            string value;
            try
            {
                value = Uri.UnescapeDataString(parts[i]);
            }
            catch (UriFormatException)
            {
                return null;
            }
            if (value.Length == 0 || value.Length > sync.Settings.MaxSegmentChars || value.Any(char.IsControl))
            {
                return null;
            }
            parts[i] = value;
        }
        return new SyncRequest { Sync = sync, Endpoint = endpoint, Segments = parts, Http = http };
    }

    internal string this[int i] => Segments[i];

    internal string Digest => Segments[^1];

    /// <summary>The segments the digest covers: all but the digest itself.</summary>
    internal string[] Signed => Segments[..^1];

    internal bool GameMatches => Segments[0] == Sync.Settings.GameId;

    /// <summary>
    /// The account named by segment <paramref name="idIndex"/>, once the digest over the signed segments, the
    /// <paramref name="extra"/> values, its salt and the shared string matches, the nonce is one the game could have
    /// drawn and, with a <paramref name="rule"/>, no earlier sighting of it refuses this request (it is then recorded).
    /// Otherwise the refusal to answer with.
    /// </summary>
    internal async Task<(PlayerRow? Player, IResult? Refusal)> Authenticate(int idIndex, NonceRule? rule, params string[] extra)
    {
        if (!GameMatches || !GameNonce.IsValid(Nonce))
        {
            return (null, ApiResult.Refuse(SyncAnswers.BadRequest));
        }
        var player = await Sync.Store.FindPlayer(Segments[idIndex]).ConfigureAwait(false);
        if (player == null)
        {
            return (null, ApiResult.Refuse(SyncAnswers.UnknownPlayer));
        }
        var expected = SyncDigest.OfPath(Signed, [.. extra, player.Salt, Sync.Settings.SharedString]);
        if (!SyncDigest.Matches(expected, Digest))
        {
            Sync.Log.LogWarning("refused {Endpoint}: digest does not match", Endpoint);
            return (null, ApiResult.Refuse(SyncAnswers.BadHash));
        }
        if (player.Blacklisted)
        {
            return (null, ApiResult.Refuse(SyncAnswers.Blacklisted));
        }
        if (rule is { } r && !await UseNonce(player.Id, Nonce, r).ConfigureAwait(false))
        {
            return (null, ApiResult.Refuse(SyncAnswers.Replay));
        }
        return (player, null);
    }

    /// <summary>The nonce: the last signed segment.</summary>
    internal string Nonce => Signed[^1];

    /// <summary>Records the nonce's use; false (with a log line) when an earlier sighting refuses it.</summary>
    internal async Task<bool> UseNonce(string playerKey, string nonce, NonceRule rule)
    {
        var fresh = await Sync.Store.UseNonce(playerKey, nonce, rule, Sync.Now()).ConfigureAwait(false);
        if (!fresh)
        {
            LogReplay();
        }
        return fresh;
    }

    /// <summary>
    /// Records the nonce's use while <paramref name="read"/> (which changes nothing) runs: the answer waits for one
    /// storage round, not two. Whether the nonce was fresh, and what was read (to be thrown away when it was not).
    /// </summary>
    internal async Task<(bool Fresh, T Read)> WhileUsingNonce<T>(string playerId, NonceRule rule, Task<T> read)
    {
        var fresh = UseNonce(playerId, Nonce, rule);
        await Task.WhenAll(fresh, read).ConfigureAwait(false);
        return (await fresh.ConfigureAwait(false), await read.ConfigureAwait(false));
    }

    internal void LogReplay() => Sync.Log.LogWarning("refused {Endpoint}: nonce already used", Endpoint);

    /// <summary>A form field, or null when the body is not a form or lacks it.</summary>
    internal async Task<string?> Field(string name)
    {
        if (!Http.Request.HasFormContentType)
        {
            return null;
        }
        try
        {
            var form = await Http.Request.ReadFormAsync().ConfigureAwait(false);
            return form.TryGetValue(name, out var value) && value.Count == 1 ? value[0] : null;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or BadHttpRequestException)
        {
            return null;
        }
    }
}
