/*
 * Drives a running SyncServerHost through saving, device activation and gift fetching, over real
 * requests. Each scenario begins with NewAccount and signs with the id and salt it returns, so
 * scenarios don't depend on one another's rows. Where an answer carries a digest, the scenario
 * recomputes it as MD5 over the answer's fields, the request's nonce, the account's salt and the
 * shared string, in a fixed order. The host comes in as a parameter, which lets one scenario run
 * on any storage the caller started.
 */
using System.Net;
using Voxbury.SyncWire;

namespace Voxbury.Tests.Sync;

/// <summary>Whole exchanges with a server, run against SQLite and PostgreSQL alike.</summary>
internal static class ServerScenarios
{
    const string Save = "{\"pTaps\":5,\"pCoins\":12.5}";

    /// <summary>Upload, version check and download agree, and every answer's digest verifies with the request's nonce.</summary>
    public static async Task SaveRoundTrip(SyncServerHost server)
    {
        var (id, salt) = await server.NewAccount();
        // The same signed request, nonce "-17" included, is sent again after the uploads. It
        // answers NoSave here and version 2 there, so a repeated check must report the state of
        // the moment.
        var check = await server.Get(SyncServerHost.Signed(SyncEndpoints.CurrentVersion, ["vx", id, "-17"], salt));
        Assert.Equal(SyncAnswers.NoSave, SyncJson.Read<QMSyncCurrentCheckResponse>(check.body)!.error);

        var data = SavePayload.Encode(Save);
        // The same data goes up twice with nonces "-1" and "-2". The versions must still be 1 and
        // 2: an upload counts even when its content is unchanged.
        for (var version = 1; version <= 2; version++)
        {
            var nonce = "-" + version;
            var (status, body) = await server.Post(SyncServerHost.Signed(SyncEndpoints.Push, ["vx", id, nonce], salt, data), ("data", data));
            Assert.Equal(HttpStatusCode.OK, status);
            var stored = SyncJson.Read<QMSyncPushResponse>(body)!;
            Assert.Equal(version, stored.id);
            Assert.Equal(SyncDigest.Md5(id + nonce + version + salt + SyncServerHost.SharedString), stored.h);
        }

        var current = SyncJson.Read<QMSyncCurrentCheckResponse>((await server.Get(SyncServerHost.Signed(SyncEndpoints.CurrentVersion, ["vx", id, "-17"], salt))).body)!;
        Assert.Equal((SyncAnswers.Found, 2), (current.success, current.id));
        Assert.Equal(SyncDigest.Md5(id + "-17" + "2" + salt + SyncServerHost.SharedString), current.h);

        var pull = SyncJson.Read<QMSyncGameSaveResponse>((await server.Get(SyncServerHost.Signed(SyncEndpoints.Pull, ["vx", id, "99"], salt))).body)!;
        Assert.Equal(SyncAnswers.Found, pull.success);
        // The digest covers the data in its encoded form, so it can be verified before anything is
        // decoded.
        Assert.Equal(SyncDigest.Md5(id + "99" + "2" + pull.data + salt + SyncServerHost.SharedString), pull.h);
        Assert.Equal(Save, SavePayload.Decode(pull.data, 1 << 20));
    }

    /// <summary>
    /// The first device registers an address and activates with the mailed code; a second device asking with the
    /// same address is told it is a new device, and its code hands it the first account's id and salt.
    /// </summary>
    public static async Task SecondDeviceActivation(SyncServerHost server)
    {
        var (first, firstSalt) = await server.NewAccount();
        // The digest is made over the address exactly as the form carries it, capitals included.
        // Lower-casing happens on the server, as the verified answer below shows.
        var sent = await server.Post(SyncServerHost.Signed(SyncEndpoints.RegisterEmail, ["vx", first, "5"], firstSalt, "Ann@Example.org"),
            ("email", "Ann@Example.org"), ("promote", "1"));
        Assert.Equal(SyncAnswers.Sent, SyncJson.Read<QMSyncRegisterIDResponse>(sent.body)!.success);
        var code = server.LastMailedCode();
        var verified = SyncJson.Read<QMSyncVerifyCodeResponse>((await server.Get(SyncEndpoints.VerifyDevice + "vx/" + first + "/" + code)).body)!;
        Assert.Equal((SyncAnswers.Registered, "ann@example.org"), (verified.success, verified.player_email));
        // The device already holds its own salt, so activating its own account sends none back.
        Assert.Equal("", verified.player_ss);

        // A code works once: the same link that just succeeded now answers BadCode.
        var again = await server.Get(SyncEndpoints.VerifyDevice + "vx/" + first + "/" + code);
        Assert.Equal(SyncAnswers.BadCode, SyncJson.Read<QMSyncVerifyCodeResponse>(again.body)!.error);

        var (second, secondSalt) = await server.NewAccount();
        var sentSecond = await server.Post(SyncServerHost.Signed(SyncEndpoints.RegisterEmail, ["vx", second, "6"], secondSalt, "ann@example.org"),
            ("email", "ann@example.org"), ("promote", "1"));
        Assert.Equal(SyncAnswers.NewDevice, SyncJson.Read<QMSyncRegisterIDResponse>(sentSecond.body)!.success);
        var secondCode = server.LastMailedCode();
        // The second code belongs to the account that asked for it. Presented under the first id
        // it fails, and that failure must not use it up, because the next request succeeds with
        // it.
        var stolen = await server.Get(SyncEndpoints.VerifyDevice + "vx/" + first + "/" + secondCode);
        Assert.Equal(SyncAnswers.BadCode, SyncJson.Read<QMSyncVerifyCodeResponse>(stolen.body)!.error);
        // Codes are accepted in lower case too.
        var moved = SyncJson.Read<QMSyncVerifyCodeResponse>((await server.Get(SyncEndpoints.VerifyDevice + "vx/" + second + "/" + secondCode.ToLowerInvariant())).body)!;
        Assert.Equal((SyncAnswers.NewDevice, first, firstSalt), (moved.success, moved.player_id, moved.player_ss));
    }

    /// <summary>An operator gift arrives signed with the fetching nonce, once.</summary>
    public static async Task GiftHandedOutOnce(SyncServerHost server)
    {
        var (id, salt) = await server.NewAccount();
        await server.store.AddGift(new Voxbury.SyncServer.Storage.GiftRow("g1", id, "1", "Gift", "c:2500"), 1);
        var first = SyncJson.Read<QMSyncItemsGetResponse>((await server.Get(SyncServerHost.Signed(SyncEndpoints.GetItems, ["vx", id, "-8"], salt))).body)!;
        var gift = Assert.Single(first.gifts!);
        Assert.Equal(("1", "c:2500", QMSyncItemType.Gift), (gift.gift_from, gift.gift_str, gift.item_type));
        // Each gift has a digest of its own: gift id, receiver, sender, type and text, then the
        // nonce of the fetching request, the salt and the shared string.
        Assert.Equal(SyncDigest.Md5("g1" + id + "1" + "Gift" + "c:2500" + "-8" + salt + SyncServerHost.SharedString), gift.h);
        // An account with nothing waiting gets Found with an empty list, not an error.
        var second = SyncJson.Read<QMSyncItemsGetResponse>((await server.Get(SyncServerHost.Signed(SyncEndpoints.GetItems, ["vx", id, "-9"], salt))).body)!;
        Assert.Equal(SyncAnswers.Found, second.success);
        Assert.Empty(second.gifts!);
    }
}
