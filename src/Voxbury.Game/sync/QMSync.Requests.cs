using System.Collections;
using Voxbury.Engine;
using Voxbury.Game.State;
using Voxbury.SyncWire;

namespace Voxbury.Game.Sync;

public sealed partial class QMSync
{
    /// <summary>
    /// Builds the URL from the endpoint, the segments and (when given) the digest, logs it as built and sends it
    /// with every segment percent-encoded, so no value can add segments or a query.
    /// </summary>
    internal static SyncCall Send(string endpoint, string[] segments, string? digest, params (string key, string value)[] form)
    {
        string[] all = digest == null ? segments : [.. segments, digest];
        QMUtils.Log(_host + SyncPath.Join(endpoint, all, encode: false));
        // No encoding keeps these as values: HTTP resolves "." and ".." (even as %2E) as steps through the path.
        if (all.Any(s => s is "" or "." or ".."))
        {
            return SyncCall.Failed("an empty, \".\" or \"..\" value cannot be sent");
        }
        var url = _host + SyncPath.Join(endpoint, all, encode: true);
        return form.Length == 0 ? SyncHttp.Get(url) : SyncHttp.Post(url, form.Select(f => KeyValuePair.Create(f.key, f.value)));
    }

    /// <summary>The usual digest: the segments joined by "/", the extra values, the player's salt and the shared string.</summary>
    static string SignWithPlayer(string[] segments, params string[] extra) => SyncDigest.OfPath(segments, [.. extra, psalt, _ss]);

    /// <summary>
    /// Resumes each frame until the call is done, then hands it on. With a budget, each unfinished frame's scaled
    /// time is taken from it; at 0 the call is abandoned, <paramref name="timedOut"/> runs and any later answer is ignored.
    /// </summary>
    internal static IEnumerator Await(SyncCall call, float? budget, Action? timedOut, Action<SyncCall> handle)
    {
        var left = budget ?? 0f;
        while (!call.isDone)
        {
            yield return null;
            if (call.isDone || budget == null)
            {
                continue;
            }
            left -= Time.deltaTime;
            if (left <= 0)
            {
                call.Abandon();
                timedOut?.Invoke();
                yield break;
            }
        }
        handle(call);
    }

    /// <summary>
    /// The answer read as its record, or null after logging why not: a transport failure
    /// (<paramref name="wwwPrefix"/> + the error), an empty body or a body that is not the record's JSON.
    /// </summary>
    static T? Answer<T>(SyncCall call, string wwwPrefix = "WWW Error: ") where T : class
    {
        if (call.error != null)
        {
            QMUtils.Log(wwwPrefix + call.error);
            return null;
        }
        if (call.text.Length == 0)
        {
            QMUtils.Log("Sync Error: empty answer");
            return null;
        }
        var record = SyncAnswerJson.Read<T>(call.text);
        if (record == null)
        {
            QMUtils.Log("Sync Error: unreadable answer");
        }
        return record;
    }

    static bool ApiError(string error)
    {
        if (error.Length == 0)
        {
            return false;
        }
        QMUtils.Log("Sync API Error: " + error);
        return true;
    }
}
