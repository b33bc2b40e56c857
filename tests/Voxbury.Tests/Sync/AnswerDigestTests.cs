/*
 * Runs the real sync client against a scripted server whose answers carry a digest built from each
 * row's template. The server callback takes the nonce out of the request path, Sign fills it in,
 * and the test waits for the client's callback before checking what was accepted. In both theories
 * the first row is the accepted order, and the others swap, drop or replace a value.
 */
using System.Text.Json;
using Voxbury.Game.Sync;
using Voxbury.SyncWire;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Sync;

/// <summary>
/// Answers are trusted only with their digest over exactly the values the wire names, in its order. The digest
/// inputs are written out by hand; "{n}" is the request's nonce, "{d}" the answer's data. Every value differs from
/// the others, so an answer signed with two of them swapped must be refused.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class AnswerDigestTests
{
    const string SS = SyncServerHost.SharedString;

    /// <summary>
    /// Fills the placeholders, then appends the shared string, so rows leave it out. With nonce 7
    /// and data D, "P1P2{n}5{d}S1" is hashed as "P1P275DS1" plus that string.
    /// </summary>
    static string Sign(string input, string nonce, string data = "") => SyncDigest.Md5(input.Replace("{n}", nonce).Replace("{d}", data) + SS);

    /// <summary>
    /// The values stay separate literals to show the order, as the digest sees only their
    /// concatenation. The row with "7" has a fixed value where the request's nonce belongs.
    /// </summary>
    [Theory]
    [InlineData("P1" + "1" + "x@y.z" + "0" + "12" + "{n}" + "S1", true)]
    [InlineData("1" + "P1" + "x@y.z" + "0" + "12" + "{n}" + "S1", false)]
    [InlineData("P1" + "x@y.z" + "1" + "0" + "12" + "{n}" + "S1", false)]
    [InlineData("P1" + "0" + "x@y.z" + "1" + "12" + "{n}" + "S1", false)]
    [InlineData("P1" + "1" + "x@y.z" + "12" + "0" + "{n}" + "S1", false)]
    [InlineData("P1" + "1" + "x@y.z" + "0" + "{n}" + "12" + "S1", false)]
    [InlineData("P1" + "1" + "x@y.z" + "0" + "12" + "S1" + "{n}", false)]
    [InlineData("P1" + "1" + "x@y.z" + "0" + "12" + "{n}", false)]
    [InlineData("P1" + "1" + "x@y.z" + "0" + "12" + "7" + "S1", false)]
    public void AccountDetailsAreTakenOnlyWithTheirDigest(string signed, bool taken)
    {
        using var server = new ScriptedServer();
        server.answerFor = target =>
        {
            var player = new Dictionary<string, string>
            {
                ["player_id"] = "P1", ["registered"] = "1", ["email"] = "x@y.z", ["blacklisted"] = "0", ["saveVersion"] = "12",
                ["h"] = Sign(signed, target.Split('/')[4]),
            };
            return JsonSerializer.Serialize(new { success = "Found", player });
        };
        using var client = SyncClient.Start(server.baseUrl);
        // Null means no answer yet, which keeps a refusal (false) apart from still waiting.
        bool? answered = null;
        QMSync.getUpdatePlayerDetails(ok => answered = ok);
        client.Until(() => answered != null);
        Assert.Equal(taken, answered);
        // A refused answer must leave no trace: no email and not registered.
        Assert.Equal(taken ? ("x@y.z", true) : (null, false), (QMSync.playerEmail, QMSync.playerRegistered));
    }

    /// <summary>
    /// P1 is not among the answer's fields, yet it must be in the digest: the last row omits it and
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData("P1" + "P2" + "{n}" + "5" + "{d}" + "S1", true)]
    [InlineData("P2" + "P1" + "{n}" + "5" + "{d}" + "S1", false)]
    [InlineData("P1" + "{n}" + "P2" + "5" + "{d}" + "S1", false)]
    [InlineData("P1" + "P2" + "5" + "{n}" + "{d}" + "S1", false)]
    [InlineData("P1" + "P2" + "{n}" + "{d}" + "5" + "S1", false)]
    [InlineData("P1" + "P2" + "{n}" + "5" + "{d}", false)]
    [InlineData("P2" + "{n}" + "5" + "{d}" + "S1", false)]
    public void FriendSaveIsTakenOnlyWithItsDigest(string signed, bool taken)
    {
        const string Save = "{\"pTaps\":9}";
        // The digest covers this encoded text as sent, not the JSON inside it.
        var data = SavePayload.Encode(Save);
        using var server = new ScriptedServer();
        server.answerFor = target => SyncJson.Write(new QMSyncFriendGameSaveResponse
        {
            success = "Found", id = 5, player_id = "P2", data = data, h = Sign(signed, target.Split('/')[6], data),
        });
        using var client = SyncClient.Start(server.baseUrl);
        (bool ok, string? save)? got = null;
        QMSync.retrieveFriendSave("P2", (ok, save) => got = (ok, save));
        client.Until(() => got != null);
        Assert.Equal(taken ? (true, Save) : (false, null), got);
        // The log line must appear exactly when the save is refused, which shows that the digest
        // check caused it and not some other failure.
        Assert.Equal(!taken, client.Logged("Friend Pull Error: Hash verification fail"));
    }
}
