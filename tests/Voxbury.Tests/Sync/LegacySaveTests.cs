using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.Sync;
using Voxbury.Game.UI;
using Voxbury.SyncWire;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Sync;

/// <summary>After a games-service sign-in: the legacy save of that account is offered once, or the account is linked to this player.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LegacySaveTests
{
    const string Offer = "A legacy save game has been found on the server.";
    const string Marker = "QMSync_G7_social_saveCheck";

    /// <summary>How the legacy-save check is answered.</summary>
    public enum Legacy
    {
        PlayedMore,
        PlayedAsMuch,
        Refused,
        NoAnswer,
    }

    static string Answer(string target, Legacy legacy)
    {
        if (!target.StartsWith(SyncEndpoints.CheckGamesService, StringComparison.Ordinal))
        {
            return target.StartsWith(SyncEndpoints.SwapGamesService, StringComparison.Ordinal)
                ? "{\"player_id\":\"P9\",\"player_ss\":\"S9\",\"registered\":1}"
                : "{\"success\":\"Linked\"}";
        }
        if (legacy == Legacy.Refused)
        {
            return "{\"error\":\"NotFound\"}";
        }
        var save = new GameState { pTaps = legacy == Legacy.PlayedMore ? 900 : 5 }.ToJson();
        return SyncJson.Write(new QMSyncPlayerHasSaveResponse { success = "Found", player_id = "P9", data = SavePayload.Encode(save) });
    }

    static SyncClient Start(ScriptedServer server, Legacy legacy)
    {
        server.answerFor = target => Answer(target, legacy);
        server.behaviour = legacy == Legacy.NoAnswer ? Misbehaviour.Drop : Misbehaviour.None;
        var client = SyncClient.Start(server.baseUrl);
        QMSocial.userId = "G7";
        Player.taps = 5;
        return client;
    }

    /// <summary>
    /// The endpoints asked, in order, once <paramref name="count"/> have been and a few frames have passed. The HTTP
    /// client may send a request again on a new connection when the first one was dropped: that counts once.
    /// </summary>
    static string[] Asked(SyncClient client, ScriptedServer server, int count)
    {
        string[] Endpoints() => server.requests.Select(r => "/" + r.target.Split('/')[1] + "/").Distinct().ToArray();
        client.Until(() => Endpoints().Length >= count);
        client.game.Step(10);
        return Endpoints();
    }

    [Theory]
    [InlineData(Legacy.PlayedMore, new[] { SyncEndpoints.CheckGamesService }, true, true)]
    [InlineData(Legacy.PlayedAsMuch, new[] { SyncEndpoints.CheckGamesService }, false, true)]
    [InlineData(Legacy.Refused, new[] { SyncEndpoints.CheckGamesService, SyncEndpoints.RegisterGamesService }, false, true)]
    [InlineData(Legacy.NoAnswer, new[] { SyncEndpoints.CheckGamesService, SyncEndpoints.RegisterGamesService }, false, false)]
    public void SignInAsksOnceForTheLegacySave(Legacy legacy, string[] asked, bool offered, bool askedFor)
    {
        using var server = new ScriptedServer();
        using var client = Start(server, legacy);
        City.HandleSocialAuth(true);
        Assert.Equal(asked, Asked(client, server, asked.Length));
        bool Offered() => NavController.dlgQueue.Any(d => d.body == Offer && d.leftOption == "Cancel" && d.rightOption == "Restore");
        // The server has seen the check; its answer reaches the game a moment later, on a frame of its own.
        if (offered || askedFor)
        {
            client.Until(() => (!offered || Offered()) && (!askedFor || PlayerPrefs.HasKey(Marker)));
        }
        Assert.Equal(offered, Offered());
        Assert.Equal(askedFor, PlayerPrefs.HasKey(Marker));
    }

    [Fact]
    public void SignInOnceAskedLinksTheAccount()
    {
        using var server = new ScriptedServer();
        using var client = Start(server, Legacy.PlayedMore);
        PlayerPrefs.SetString(Marker, "G7");
        City.HandleSocialAuth(true);
        Assert.Equal([SyncEndpoints.RegisterGamesService], Asked(client, server, 1));
        Assert.StartsWith(SyncEndpoints.RegisterGamesService + "vx/P1/G7/", server.requests.Single().target, StringComparison.Ordinal);
        Assert.Empty(NavController.dlgQueue);
    }

    [Fact]
    public void FailedSignInAsksNothing()
    {
        using var server = new ScriptedServer();
        using var client = Start(server, Legacy.PlayedMore);
        City.HandleSocialAuth(false);
        client.game.Step(10);
        Assert.Empty(server.requests);
    }

    /// <summary>"Restore" takes the legacy account over and looks for its cloud save; "Cancel" links the games service to this account.</summary>
    [Theory]
    [InlineData(1, "P9", "/swap_pg/vx/P9/G7/", "/sync/current_version/vx/P9/")]
    [InlineData(0, "P1", "/register_pg/vx/P1/G7/", null)]
    public void AnswerToTheOffer(int button, string account, string first, string? then)
    {
        using var server = new ScriptedServer();
        using var client = Start(server, Legacy.PlayedMore);
        City.HandleSocialAuth(true);
        client.Until(() => NavController.dlgQueue.Any(d => d.body == Offer));
        NavController.dlgQueue.Single(d => d.body == Offer).InvokeSelection(button);
        var count = then == null ? 2 : 3;
        Asked(client, server, count);
        var targets = server.requests.Select(r => r.target).ToList();
        Assert.Equal(count, targets.Count);
        Assert.StartsWith(first, targets[1], StringComparison.Ordinal);
        if (then != null)
        {
            Assert.StartsWith(then, targets[2], StringComparison.Ordinal);
        }
        Assert.Equal((account, account == "P9"), (QMSync.playerID, QMSync.playerRegistered));
    }
}
