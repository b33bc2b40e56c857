using System.Net;
using Voxbury.SyncWire;

namespace Voxbury.Tests.Sync;

/// <summary>Well-formed requests to each endpoint, and hostile ones: wrong digests, injections, traversal, oversize, bad bodies.</summary>
internal static class HostileRequests
{
    const string Email = "eve@example.org";
    const string Item = "c:5";

    public static Task<(HttpStatusCode status, string body)> Valid(SyncServerHost s, string endpoint, string id, string salt, string nonce) =>
        Signed(s, endpoint, id, salt, nonce, salt);

    /// <summary>The endpoint's request for account <paramref name="id"/>, signed with <paramref name="signingSalt"/>.</summary>
    static Task<(HttpStatusCode status, string body)> Signed(SyncServerHost s, string endpoint, string id, string salt, string nonce, string signingSalt) =>
        endpoint switch
        {
            "current_version" => s.Get(SyncServerHost.Signed(SyncEndpoints.CurrentVersion, ["vx", id, nonce], signingSalt)),
            "pull" => s.Get(SyncServerHost.Signed(SyncEndpoints.Pull, ["vx", id, nonce], signingSalt)),
            "player_details" => s.Get(SyncServerHost.Signed(SyncEndpoints.PlayerDetails, ["vx", id, nonce], signingSalt)),
            "get_items" => s.Get(SyncServerHost.Signed(SyncEndpoints.GetItems, ["vx", id, nonce], signingSalt)),
            "friend_pull" => s.Get(SyncServerHost.Signed(SyncEndpoints.FriendPull, ["vx", id, id, nonce], signingSalt)),
            "friend_meta" => s.Post(SyncServerHost.Signed(SyncEndpoints.FriendMeta, ["vx", id, nonce], signingSalt, id), ("friends", id)),
            "register_email" => s.Post(SyncServerHost.Signed(SyncEndpoints.RegisterEmail, ["vx", id, nonce], signingSalt, Email), ("email", Email), ("promote", "1")),
            "register_pg" => s.Get(SyncServerHost.Signed(SyncEndpoints.RegisterGamesService, ["vx", id, "G1", nonce], signingSalt)),
            "register_fb" => s.Get(SyncServerHost.Signed(SyncEndpoints.RegisterSocial, ["vx", id, "F1", nonce], signingSalt)),
            "swap_fb" => s.Get(SyncServerHost.Signed(SyncEndpoints.SwapSocial, ["vx", id, id, "F1", nonce], signingSalt)),
            // Signed with the shared string alone.
            "swap_pg" => s.Get(SyncServerHost.Signed(SyncEndpoints.SwapGamesService, ["vx", id, "G1", nonce], "")),
            "send_item" => s.Post(SyncServerHost.Signed(SyncEndpoints.SendItem, ["vx", "Gift", id, id, nonce], signingSalt, Item), ("itemStr", Item)),
            "push" => Push(s, id, nonce, signingSalt, SavePayload.Encode("{\"pTaps\":9}")),
            _ => throw new ArgumentException(endpoint),
        };

    static Task<(HttpStatusCode status, string body)> Push(SyncServerHost s, string id, string nonce, string salt, string data) =>
        s.Post(SyncServerHost.Signed(SyncEndpoints.Push, ["vx", id, nonce], salt, data), ("data", data));

    public static readonly string[] SignedEndpoints =
        ["current_version", "pull", "player_details", "get_items", "friend_pull", "friend_meta", "register_email", "register_pg", "register_fb", "swap_fb", "send_item", "push"];

    /// <summary>Every hostile request, labelled, for the account <paramref name="id"/> with salt <paramref name="salt"/>.</summary>
    public static IEnumerable<(string label, Func<Task<(HttpStatusCode status, string body)>> send)> All(SyncServerHost s, string id, string salt)
    {
        foreach (var endpoint in SignedEndpoints)
        {
            yield return ("wrong digest at " + endpoint, () => Signed(s, endpoint, id, salt, "-1", "not-the-salt"));
        }
        foreach (var endpoint in new[] { SyncEndpoints.Pull, SyncEndpoints.CurrentVersion, SyncEndpoints.GetItems, SyncEndpoints.PlayerDetails })
        {
            yield return ("other game at " + endpoint, () => s.Get(SyncServerHost.Signed(endpoint, ["xx", id, "1"], salt)));
        }
        string[] injections = ["' OR '1'='1", "1; DROP TABLE players;--", "..%2F..%2Fetc%2Fpasswd", "../../etc/passwd", new string('9', 500), "%00", "x%0Ay"];
        foreach (var bad in injections)
        {
            yield return ("id " + bad[..Math.Min(bad.Length, 20)], () => s.Get(SyncEndpoints.Pull + "vx/" + bad + "/1/" + new string('a', 32)));
            yield return ("nonce " + bad[..Math.Min(bad.Length, 20)], () => s.Get(SyncEndpoints.CurrentVersion + "vx/" + id + "/" + bad + "/" + new string('a', 32)));
            yield return ("code " + bad[..Math.Min(bad.Length, 20)], () => s.Get(SyncEndpoints.VerifyDevice + "vx/" + id + "/" + bad));
        }
        yield return ("new account, wrong digest", () => s.Get(SyncEndpoints.Register + "vx/1/2/" + SyncDigest.Md5("vx/1/2")));
        yield return ("extra segment", () => s.Get(SyncEndpoints.Pull + "vx/" + id + "/1/x/" + new string('a', 32)));
        yield return ("query appended", () => s.Get(SyncEndpoints.Pull + "vx/" + id + "/1?h=" + new string('a', 32)));
        yield return ("upload not base64", () => Push(s, id, "-2", salt, "!!not base64!!"));
        yield return ("upload not gzip", () => Push(s, id, "-3", salt, Convert.ToBase64String("plain"u8.ToArray())));
        yield return ("upload not JSON", () => Push(s, id, "-4", salt, SavePayload.Encode("<save/>")));
        yield return ("upload JSON array", () => Push(s, id, "-5", salt, SavePayload.Encode("[1,2]")));
        yield return ("upload too large", async () =>
        {
            try
            {
                return await Push(s, id, "-6", salt, new string('A', 5 * 1024 * 1024));
            }
            catch (HttpRequestException)
            {
                // The server may answer 413 and close the connection before the body is through.
                return (HttpStatusCode.RequestEntityTooLarge, "{\"error\":\"closed while sending\"}");
            }
        });
        yield return ("upload without form", () => s.Get(SyncServerHost.Signed(SyncEndpoints.Push, ["vx", id, "-7"], salt)));
        yield return ("e-mail without form", async () =>
        {
            using var content = new StringContent("{\"email\":\"a@b.c\"}", System.Text.Encoding.UTF8, "application/json");
            using var r = await s.http.PostAsync(s.baseUrl + SyncServerHost.Signed(SyncEndpoints.RegisterEmail, ["vx", id, "-8"], salt, "a@b.c"), content);
            return (r.StatusCode, await r.Content.ReadAsStringAsync());
        });
        foreach (var address in new[] { "no-at-sign", "two@@example.org", "a b@example.org", new string('a', 300) + "@example.org", "@example.org" })
        {
            yield return ("address " + address[..Math.Min(address.Length, 20)],
                () => s.Post(SyncServerHost.Signed(SyncEndpoints.RegisterEmail, ["vx", id, (1000 + address.Length).ToString(System.Globalization.CultureInfo.InvariantCulture)], salt, address), ("email", address)));
        }
        var longItem = new string('c', 300);
        yield return ("item too long", () => s.Post(SyncServerHost.Signed(SyncEndpoints.SendItem, ["vx", "Gift", id, id, "-9"], salt, longItem), ("itemStr", longItem)));
        yield return ("item type unknown", () => s.Post(SyncServerHost.Signed(SyncEndpoints.SendItem, ["vx", "Gold", id, id, "-10"], salt, Item), ("itemStr", Item)));
        yield return ("item to nobody", () => s.Post(SyncServerHost.Signed(SyncEndpoints.SendItem, ["vx", "Gift", id, "NOBODY", "-11"], salt, Item), ("itemStr", Item)));
        yield return ("games-service check, takeovers off", () => s.Get(SyncServerHost.Signed(SyncEndpoints.CheckGamesService, ["vx", "G1", "1"], "")));
        yield return ("games-service swap, takeovers off", () => s.Get(SyncServerHost.Signed(SyncEndpoints.SwapGamesService, ["vx", id, "G1", "1"], "")));
    }
}
