/*
 * Checks how the game reacts to what sync delivers: a cloud save replaces the local game or not,
 * gifts become dialogs and then currency, links and typed text become requests. The first tests
 * call the handlers directly and look at Player, City and the dialog queue. Later ones run a
 * ScriptedServer with a SyncClient, and the nested Menu adds the cloud menu on top. Player,
 * QMSync, PlayerPrefs and the dialog queue are static, so each test first prepares a fresh game,
 * and the collection keeps xUnit from running these tests in parallel.
 */
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Game.Sync;
using Voxbury.Game.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.SyncWire;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Sync;

/// <summary>What the game does with cloud saves, gifts, deep links and the cloud menu.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SyncFlowTests
{
    /// <summary>
    /// Copies the texts in queue order, so the result doesn't change when dialogs open or close
    /// later.
    /// </summary>
    static List<string> Bodies() => NavController.dlgQueue.Select(d => d.body).ToList();

    static string CloudSave(long taps, string? version = null, double coins = 0)
    {
        var gs = new GameState { pTaps = taps, pCoins = coins };
        // Without a version the save keeps the one a new GameState starts with.
        if (version != null)
        {
            gs.pVer = version;
        }
        return gs.ToJson();
    }

    [Fact]
    public void CloudSaveWithEqualTapsKeepsTheLocalGame()
    {
        var game = TestCity.Create();
        game.Step(100);
        Player.taps = 500;
        var city = City.instance;
        // The 99 coins mark the cloud save. On equal taps the local game wins and the coins must
        // not show up, yet version 7 is still noted as the one last seen.
        Player.HandleSyncSave(CloudSave(500, coins: 99), 7);
        Assert.Same(city, City.instance);
        Assert.Equal((500L, 7), (Player.taps, QMSync.saveVersion));
        Assert.NotEqual(99, Player.coins);
    }

    [Fact]
    public void CloudSaveFromANewerGameIsRefusedWithTheUpdateDialog()
    {
        var game = TestCity.Create();
        Player.taps = 5;
        // With 900 taps against 5 this save would win on progress, so the version has to be
        // checked first. The save version stays 0 because nothing was accepted.
        Player.HandleSyncSave(CloudSave(900, version: "1.10"), 7);
        Assert.Contains("Your cloud save is from a newer version of the game (1.10). Check for an available update on this device to enable cloud sync!", Bodies());
        Assert.Equal((5L, 0), (Player.taps, QMSync.saveVersion));
    }

    [Fact]
    public void CloudSavePlayedMoreReplacesTheGameAndItsCity()
    {
        var game = TestCity.Create();
        game.Step(100);
        Player.taps = 5;
        // A dialog waiting from the old game must not survive the change, since its buttons would
        // act on the new one.
        NavController.ShowDialog("", "queued", "", "OK");
        var city = City.instance;
        Player.HandleSyncSave(CloudSave(900, coins: 1234), 7);
        Assert.NotSame(city, City.instance);
        Assert.Equal((900L, 1234d, 7), (Player.taps, Player.coins, QMSync.saveVersion));
        Assert.DoesNotContain("queued", Bodies());
    }

    /// <summary>
    /// Each row is the gift's text, its sender and the dialog expected, null for none. The rows
    /// cover singular and plural, the thousands separator, a sender other than "1", a missing
    /// colon, an amount that is no number and an unknown kind.
    /// </summary>
    public static TheoryData<string, string, string?> Gifts => new()
    {
        { "c:1", "1", "Quillmont sent you 1 Coin" },
        { "c:2500", "1", "Quillmont sent you 2,500 Coins" },
        { "k:1", "1", "Quillmont sent you 1 Key" },
        { "k:3", "1", "Quillmont sent you 3 Keys" },
        { "b:1", "1", "Quillmont sent you 1 Bux" },
        { "d:0", "1", "Quillmont sent you Infinite Double Time" },
        { "c:100", "2", null },
        { "c100", "1", null },
        { "c:lots", "1", null },
        { "x:5", "1", null },
    };

    [Theory]
    [MemberData(nameof(Gifts))]
    public void GiftDialogs(string text, string from, string? body)
    {
        TestCity.Create();
        VXSyncItems.HandleSyncItems([QMSyncItem.itemWithValues("P1", from, QMSyncItemType.Gift, text)]);
        Assert.Equal(body == null ? [] : [body], Bodies());
        // Infinite double time is already on when the dialog appears, before anything is
        // confirmed. Coins and keys wait for the confirmation, as the next test shows.
        Assert.Equal(text == "d:0" && from == "1", Player.infinite);
    }

    [Fact]
    public void GiftsAreGrantedWhenConfirmed()
    {
        TestCity.Create();
        Player.coins = 10;
        VXSyncItems.HandleSyncItems([
            QMSyncItem.itemWithValues("P1", "1", QMSyncItemType.Gift, "c:2500"),
            QMSyncItem.itemWithValues("P1", "1", QMSyncItemType.Gift, "k:3"),
        ]);
        Assert.Equal(10, Player.coins);
        // Works on a copy of the queue, because confirming a dialog can change the queue itself.
        var stubs = NavController.dlgQueue.ToList();
        stubs[0].InvokeSelection(1);
        stubs[1].InvokeSelection(1);
        Assert.Equal((2510d, 3d), (Player.coins, Player.keys));
    }

    /// <summary>The server has handed the gift over for good: confirmed in the first seconds after a return, it is on the disk at once.</summary>
    [Theory]
    [InlineData("c:2500", "pCoins", 2510d)]
    [InlineData("b:40", "pBux", 40d)]
    [InlineData("k:3", "pKeys", 3d)]
    [InlineData("d:0", "pInfinite", true)]
    public void GiftConfirmedRightAfterAReturnIsSaved(string gift, string key, object saved)
    {
        var game = TestCity.Prepare();
        Player.LoadFromDisk();
        game.Step(150);
        (Player.taps, Player.coins) = (1, 10);
        // Leaving and coming back puts the game into the first seconds after a return, when an
        // ordinary save is refused. The last assertion checks that this still holds.
        Scene.SendApplicationPause(true);
        Scene.SendApplicationPause(false);
        game.Step(30);

        VXSyncItems.HandleSyncItems([QMSyncItem.itemWithValues("P1", "1", QMSyncItemType.Gift, gift)]);
        NavController.dlgQueue.ToList().ForEach(d => d.InvokeSelection(1));

        // Reads the stored text and not Player, whose values would be right even if nothing had
        // been written.
        using var stored = System.Text.Json.JsonDocument.Parse(PlayerPrefs.GetString(Player.SaveKey));
        var value = stored.RootElement.GetProperty(key);
        Assert.Equal(saved, saved is bool ? value.GetBoolean() : value.GetDouble());
        Player.coins = 99;
        // An ordinary save is still refused at this point, so the gift can only have been stored
        // by a save that passes over that limit.
        Assert.False(Player.Save());
    }

    [Fact]
    public void TwoResumesWithinTenMinutesMakeOneGiftCheck()
    {
        using var server = new ScriptedServer { answer = "{\"success\":\"Found\",\"gifts\":[]}" };
        using var client = SyncClient.Start(server.baseUrl);
        // Init makes the first check by itself, and the ten minutes count from there.
        VXSyncItems.Init();
        client.Until(() => server.requests.Count == 1);
        // The returns come 4 and 8 minutes after the first check and send nothing. The last one
        // comes at 4 + 4 + 3 = 11 minutes and sends the second request.
        client.game.clock.Advance(TimeSpan.FromMinutes(4));
        Scene.SendApplicationPause(true);
        Scene.SendApplicationPause(false);
        client.game.clock.Advance(TimeSpan.FromMinutes(4));
        Scene.SendApplicationPause(true);
        Scene.SendApplicationPause(false);
        client.game.Step(10);
        Assert.Single(server.requests);
        client.game.clock.Advance(TimeSpan.FromMinutes(3));
        Scene.SendApplicationPause(false);
        client.Until(() => server.requests.Count == 2);
    }

    /// <summary>A full page of gifts means more are waiting: the next page is asked for within seconds, not at the next return.</summary>
    [Fact]
    public void FullPageOfGiftsIsFollowedByTheNextPage()
    {
        using var server = new ScriptedServer();
        var pages = 0;
        server.answerFor = target =>
        {
            // This path has no "sync" part in front, so the nonce is at index 4 and not 5.
            var nonce = target.Split('/')[4];
            // The increment happens here, so the gift ids below begin with 1 on the first page and
            // 2 on the second. Ids therefore never repeat between pages.
            var count = pages++ == 0 ? QMSyncItems.GiftPage : 3;
            var gifts = Enumerable.Range(0, count).Select(i => new QMSyncItemsGift
            {
                gift_id = pages + "-" + i, gift_to = "P1", gift_from = "1", gift_type = "Gift", gift_str = "c:1",
                h = SyncDigest.Md5(pages + "-" + i + "P1" + "1" + "Gift" + "c:1" + nonce + "S1" + SyncServerHost.SharedString),
            }).ToList();
            return SyncJson.Write(new QMSyncItemsGetResponse { success = "Found", gifts = gifts });
        };
        using var client = SyncClient.Start(server.baseUrl);
        var received = 0;
        QMSyncItems.Init();
        QMSyncItems.add(items => received += items.Count);
        QMSyncItems.getSyncItems();
        client.Until(() => received == QMSyncItems.GiftPage);
        client.game.clock.Advance(TimeSpan.FromSeconds(QMSyncItems.NextPageDelay));
        client.Until(() => received == QMSyncItems.GiftPage + 3);
        // The second page held 3 gifts, fewer than a full page, so no third request may follow.
        // Half the usual interval is long enough for a wrong follow-up to show and too short for
        // the regular check.
        client.game.clock.Advance(TimeSpan.FromSeconds(QMSyncItems._checkDuration / 2));
        client.game.Step(10);
        Assert.Equal(2, server.requests.Count);
    }

    [Theory]
    [InlineData("voxbury://register/C0DE", "C0DE")]
    [InlineData("voxbury://Register/ab c", "ab%20c")]
    [InlineData("voxbury://register//X7", "X7")]
    [InlineData("voxbury://x/register", null)]
    [InlineData("voxbury:/register/X7", null)]
    [InlineData("voxbury://a://register/X7", null)]
    [InlineData("voxbury://register/..", null)]
    public void DeepLinks(string url, string? code)
    {
        using var server = new ScriptedServer();
        using var client = SyncClient.Start(server.baseUrl);
        City.HandleUrl(url);
        client.game.Step(3);
        if (code == null)
        {
            // A request that should not exist can't be waited for, so more frames are stepped
            // before looking.
            client.game.Step(10);
            Assert.Empty(server.requests);
            return;
        }
        client.Until(() => !server.requests.IsEmpty);
        Assert.Equal("/verify_device/vx/P1/" + code, server.requests.Single().target);
    }

    [Fact]
    public void AStoredLinkIsHandledOnceAndRemovedFirst()
    {
        TestCity.Prepare();
        var handled = new List<string>();
        PlayerPrefs.SetString(URLScheme.PrefKey, "voxbury://register/C0DE");
        URLScheme.SetCallback(url =>
        {
            // The stored link is gone by the time the callback runs, so a failure while handling
            // it can't bring the same link back at the next start.
            Assert.False(PlayerPrefs.HasKey(URLScheme.PrefKey));
            handled.Add(url);
        });
        URLScheme.checkUrl();
        // A return to the game looks for a link again and must find none.
        Scene.SendApplicationPause(false);
        Assert.Equal(["voxbury://register/C0DE"], handled);
    }

    /// <summary>The cloud menu on a real interface: the entry, the waiting dialog, the request, the answer.</summary>
    sealed class Menu : IDisposable
    {
        public readonly ScriptedServer server = new();
        public readonly SyncClient client;
        public readonly CloudMenu menu;

        public Menu()
        {
            client = SyncClient.Start(server.baseUrl);
            // The templates are registered before the panel is created. Shown is called by hand
            // because no navigation opens the menu here.
            GameTemplates.RegisterAll();
            menu = Panel.Create<CloudMenu>("cloud");
            menu.Shown();
        }

        public void Type(string text)
        {
            CloudMenuInput.Type(menu, text);
            // Waits for any request at all, so it works for the first text typed. Once a request
            // is recorded it would return at once, which is why the retry test calls
            // CloudMenuInput directly for its second text.
            client.Until(() => !server.requests.IsEmpty);
        }

        public void Dispose()
        {
            client.Dispose();
            server.Dispose();
        }
    }

    [Fact]
    public void TypedAddressIsTrimmedKeptAndSent()
    {
        using var m = new Menu();
        m.server.answer = "{\"error\":\"BadRequest\"}";
        // The spaces are trimmed but the capitals stay, both in the stored address and in the
        // form, where "@" is escaped as %40.
        m.Type("  Ann@Example.org ");
        Assert.Equal("Ann@Example.org", PlayerPrefs.GetString(CloudMenu._actEmailAddrKey));
        Assert.Equal("email=Ann%40Example.org&promote=1", m.server.requests.Single().body);
        m.client.Until(() => Bodies().Contains("There was an error sending your email. Please try again later"));
        Assert.DoesNotContain(CloudMenu._loadingDlgMsg, Bodies());
    }

    [Fact]
    public void TypedCodeHasEveryLetterOAsZero()
    {
        using var m = new Menu();
        m.server.answer = "{\"error\":\"BadCode\"}";
        PlayerPrefs.SetString(CloudMenu._actEmailAddrKey, "ann@example.org");
        // The text is trimmed and both "o" and "O" become "0", giving "000x". The "x" keeps its
        // case.
        m.Type(" oO0x ");
        Assert.Equal("/verify_device/vx/P1/000x", m.server.requests.Single().target);
        Assert.DoesNotContain(NavController.dlgQueue, d => d.title == "Cloud Services");
        m.client.Until(() => NavController.dlgQueue.Any(d => d.title == "Activation error."));
    }

    /// <summary>
    /// A registration that timed out goes out again exactly as it was (its nonce kept), so that the server can answer
    /// the repeat as it answered the first; another address is a new registration with a nonce of its own.
    /// </summary>
    [Theory]
    [InlineData("ann@example.org", true)]
    [InlineData("bob@example.org", false)]
    public void RegistrationRetriedAfterATimeout(string retried, bool repeat)
    {
        using var m = new Menu();
        m.server.behaviour = Misbehaviour.Hold;
        m.Type("ann@example.org");
        // 11 frames of one second go past the client's time budget while the server holds its
        // answer back.
        m.client.game.Step(11, 1f);
        Assert.Contains("There was an error sending your email. Please try again later", Bodies());
        // The error dialog is answered before the menu is used again.
        Dialogs.Answer(m.client.game, 1);

        (m.server.behaviour, m.server.answer) = (Misbehaviour.None, "{\"success\":\"Sent\"}");
        CloudMenuInput.Type(m.menu, retried);
        m.client.Until(() => Bodies().Contains("An activation email has been sent! Please check your email for further instructions."));
        var sent = m.server.requests.Select(r => r.target).ToList();
        Assert.Equal(2, sent.Count);
        Assert.Equal(repeat, sent[0] == sent[1]);
        // The nonce is compared on its own because another address alone would already change the
        // digest, and with it the whole target.
        Assert.Equal(repeat, sent[0].Split('/')[4] == sent[1].Split('/')[4]);
    }

    /// <summary>A broken answer closes the waiting dialog like any failure, so the player is never left in front of "Loading...".</summary>
    [Theory]
    [InlineData("ann@example.org", "There was an error sending your email. Please try again later")]
    [InlineData("C0DE", "Activation error.")]
    public void BrokenAnswerClosesTheWaitingDialog(string typed, string said)
    {
        using var m = new Menu();
        // The same address is stored in both cases, so what is typed decides whether it goes out
        // as a registration or as a code.
        PlayerPrefs.SetString(CloudMenu._actEmailAddrKey, "ann@example.org");
        // A plain "Sent" would count as success for a registration, as the retry test shows. The
        // explicit nulls are what makes this answer a broken one.
        m.server.answer = "{\"success\":\"Sent\",\"player_email\":null,\"error\":null}";
        m.Type(typed);
        // The email failure is told in a dialog's body and the code failure in its title, so both
        // are searched.
        m.client.Until(() => NavController.dlgQueue.Any(d => d.title == said || d.body == said));
        Assert.DoesNotContain(CloudMenu._loadingDlgMsg, Bodies());
        Assert.False(QMSync.playerRegistered);
    }

    [Fact]
    public void OwnCodeShowsTheConfirmedAddress()
    {
        using var m = new Menu();
        PlayerPrefs.SetString(CloudMenu._actEmailAddrKey, "ann@example.org");
        // No salt is given, as for a code that belongs to the player's own account.
        m.server.answer = SyncJson.Write(new QMSyncVerifyCodeResponse { success = "Registered", player_id = "P1", player_email = "ann@example.org" });
        m.Type("C0DE");
        m.client.Until(() => NavController.dlgQueue.Any(d => d.title == "Registration Complete."));
        Assert.Equal("ann@example.org", m.menu.pEmailLbl.text);
    }

    [Fact]
    public void AnotherAccountsCodeOffersToSwitchAndDownloads()
    {
        using var m = new Menu();
        PlayerPrefs.SetString(CloudMenu._actEmailAddrKey, "ann@example.org");
        m.server.answer = SyncJson.Write(new QMSyncVerifyCodeResponse { success = "NewDevice", player_id = "P7", player_ss = "S7", player_email = "ann@example.org" });
        m.Type("C0DE");
        m.client.Until(() => NavController.dlgQueue.Any(d => d.rightOption == "Sync"));
        // The answer is exchanged before the button is pressed, because switching accounts starts
        // a version check straight away.
        m.server.answer = "{\"error\":\"NoSave\"}";
        NavController.dlgQueue.Single(d => d.rightOption == "Sync").InvokeSelection(1);
        // The account has changed as soon as the button is pressed, before any frame. The check
        // that follows must already carry P7, since P1 would ask about the wrong save.
        Assert.Equal(("P7", "S7", true), (QMSync.playerID, QMSync.playerSalt, QMSync.playerRegistered));
        Assert.Equal("P7", m.menu.pCodeLbl.text);
        m.client.Until(() => m.server.requests.Count == 2);
        Assert.StartsWith("/sync/current_version/vx/P7/", m.server.requests.Last().target, StringComparison.Ordinal);
    }
}
