using System.Net;
using Voxbury.SyncWire;

namespace Voxbury.Tests.Sync;

/// <summary>
/// Every endpoint's request for one account, with the segment positions whose values must name something the
/// server knows (game, account, code, friend, recipient, item type): any other value there is refused.
/// </summary>
internal sealed record EndpointShape(string endpoint, RequestSigning signing, string[] segments, int[] named, params (string key, string value)[] form)
{
    public static EndpointShape[] All(string id) =>
    [
        new(SyncEndpoints.Register, RequestSigning.SharedString, ["vx", "11", "22"], [0]),
        new(SyncEndpoints.CurrentVersion, RequestSigning.PlayerSalt, ["vx", id, "5"], [0, 1]),
        new(SyncEndpoints.Pull, RequestSigning.PlayerSalt, ["vx", id, "5"], [0, 1]),
        new(SyncEndpoints.PlayerDetails, RequestSigning.PlayerSalt, ["vx", id, "5"], [0, 1]),
        new(SyncEndpoints.GetItems, RequestSigning.PlayerSalt, ["vx", id, "5"], [0, 1]),
        new(SyncEndpoints.RegisterEmail, RequestSigning.PlayerSalt, ["vx", id, "5"], [0, 1], ("email", "eve@example.org"), ("promote", "1")),
        new(SyncEndpoints.VerifyDevice, RequestSigning.None, ["vx", id, "ABCDEFGH"], [0, 1, 2]),
        new(SyncEndpoints.RegisterGamesService, RequestSigning.PlayerSalt, ["vx", id, "G1", "5"], [0, 1]),
        new(SyncEndpoints.CheckGamesService, RequestSigning.SharedString, ["vx", "G1", "5"], [0, 1]),
        new(SyncEndpoints.SwapGamesService, RequestSigning.SharedString, ["vx", id, "G1", "5"], [0, 1, 2]),
        new(SyncEndpoints.RegisterSocial, RequestSigning.PlayerSalt, ["vx", id, "F1", "5"], [0, 1]),
        new(SyncEndpoints.SwapSocial, RequestSigning.PlayerSalt, ["vx", id, id, "F1", "5"], [0, 1, 2, 3]),
        new(SyncEndpoints.FriendPull, RequestSigning.PlayerSalt, ["vx", id, id, "5"], [0, 1, 2]),
        new(SyncEndpoints.FriendMeta, RequestSigning.PlayerSalt, ["vx", id, "5"], [0, 1], ("friends", id)),
        new(SyncEndpoints.SendItem, RequestSigning.PlayerSalt, ["vx", "Gift", id, id, "5"], [0, 1, 2, 3], ("itemStr", "c:5")),
        new(SyncEndpoints.Push, RequestSigning.PlayerSalt, ["vx", id, "5"], [0, 1], ("data", SavePayload.Encode("{\"pTaps\":9}"))),
    ];

    /// <summary>The request with <paramref name="segments"/>, signed over them as a client holding <paramref name="salt"/> would.</summary>
    public string Target(string[] segments, string salt, string sharedString = SyncServerHost.SharedString)
    {
        var digest = signing switch
        {
            RequestSigning.PlayerSalt => SyncDigest.OfPath(segments, [.. DigestFields(), salt, sharedString]),
            RequestSigning.SharedString => SyncDigest.OfPath(segments, sharedString),
            _ => null,
        };
        return SyncPath.Join(endpoint, digest == null ? segments : [.. segments, digest], encode: true);
    }

    /// <summary>The form fields that enter the digest: the e-mail address, the friend list, the item text, the save.</summary>
    IEnumerable<string> DigestFields() => form.Where(f => f.key != "promote").Select(f => f.value);

    public Task<(HttpStatusCode status, string body)> Send(SyncServerHost server, string target) =>
        form.Length == 0 ? server.Get(target) : server.Post(target, form);
}
