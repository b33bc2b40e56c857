using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Game.Sync;
using Voxbury.Game.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.SyncServer;
using Voxbury.SyncWire;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Sync;

/// <summary>
/// Two games on one machine (two data folders) and one sync server: the first plays and registers an address, the
/// second activates with the same address through the cloud menu and takes over the first one's city, then an
/// operator's gift arrives as a dialog. Against the server in this process and against the real server process.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class CloudDevicesTests
{
    const string Address = "ann.o'brien@example.org";

    /// <summary>The server the two games share: its address, its outbox and the operator command line's settings.</summary>
    sealed record Server(string baseUrl, string outbox, string[] operatorSettings);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task SecondDeviceTakesOverTheCityAndAGiftArrives(bool serverProcess)
    {
        using var folders = new TempFolder();
        var (serverFolder, settings) = ServerFolder(folders.path);
        if (serverProcess)
        {
            using var process = await LocalServerProcess.Start(serverFolder, SyncServerHost.SharedString);
            await Play(new Server(process.baseUrl, Path.Combine(serverFolder, "outbox"), settings), folders.path);
        }
        else
        {
            await using var host = await SyncServerHost.Start(false, null, settings);
            await Play(new Server(host.baseUrl, Path.Combine(serverFolder, "outbox"), settings), folders.path);
        }
    }

    /// <summary>The server's data folder under <paramref name="root"/> and the settings that point a server and the operator commands at it.</summary>
    static (string folder, string[] settings) ServerFolder(string root)
    {
        var folder = Path.Combine(root, "server");
        Directory.CreateDirectory(folder);
        return (folder, ["--Sync:DataFolder=" + folder, "--Sync:SharedString=" + SyncServerHost.SharedString]);
    }

    static async Task Play(Server server, string folders)
    {
        var lines = new List<string>();
        var (firstId, firstSalt) = FirstDeviceRegisters(server, Path.Combine(folders, "first"), lines);

        using var second = Device(server, Path.Combine(folders, "second"));
        var secondSalt = QMSync.playerSalt!;
        Assert.NotEqual(firstId, QMSync.playerID);
        Player.taps = 3;
        var menuOnSecond = OpenCloudMenu(second);
        Activate(second, server, menuOnSecond, "An activation email has been sent! Please check your email for further instructions.");
        second.Until(() => NavController.CurrentDialog()?.stub?.rightOption == "Sync");
        var city = City.instance;
        Dialogs.Answer(second.game, 1);
        second.Until(() => City.instance != city);
        second.game.Step();
        Assert.Equal((firstId, firstSalt, true, Address), (QMSync.playerID, QMSync.playerSalt, QMSync.playerRegistered, QMSync.playerEmail));
        Assert.Equal((900L, 77d, ZoneType.Business), (Player.taps, Player.bux, TestCity.Lot(0).type));
        Assert.Equal(2, QMSync.saveVersion);

        Assert.Equal(0, await OperatorCli.Run(["gift", "--player", firstId, "--bux", "2500", .. server.operatorSettings], TextWriter.Null, TextWriter.Null));
        second.game.clock.Advance(TimeSpan.FromSeconds(QMSyncItems._checkDuration));
        Scene.SendApplicationPause(true);
        Scene.SendApplicationPause(false);
        second.Until(() => NavController.dlgQueue.Any(d => d.body == "Quillmont sent you 2,500 Bux"));
        Assert.Equal(77d, Player.bux);
        NavController.dlgQueue.Single(d => d.body == "Quillmont sent you 2,500 Bux").InvokeSelection(1);
        Assert.Equal(2577d, Player.bux);
        Assert.Equal(2577d, GameState.FromJson(PlayerPrefs.GetString(Player.SaveKey))!.pBux);

        lines.AddRange(second.lines);
        foreach (var secret in new[] { SyncServerHost.SharedString, firstSalt, secondSalt })
        {
            Assert.DoesNotContain(lines, l => l.Contains(secret, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The first device plays (900 taps, a Business lot, 77 bux), uploads, registers the address with the mailed code
    /// and uploads again; answers its account's id and salt.
    /// </summary>
    static (string id, string salt) FirstDeviceRegisters(Server server, string folder, List<string> lines)
    {
        using var first = Device(server, folder);
        var account = (QMSync.playerID!, QMSync.playerSalt!);
        Player.taps = 900;
        TestCity.Buy(0, ZoneType.Business);
        Player.bux = 77;
        Leave(first);
        var menu = OpenCloudMenu(first);
        Activate(first, server, menu, "An activation email has been sent! Please check your email for further instructions.");
        first.Until(() => Showing("Registration Complete."));
        Assert.Equal((true, Address), (QMSync.playerRegistered, QMSync.playerEmail));
        Leave(first);
        lines.AddRange(first.lines);
        return account;
    }

    /// <summary>
    /// The player leaves the game in the moment between "Sync" and the first check's answer, and again right after the
    /// account's city has come down: each time the game saves and would upload. The new device's own 3-tap game must
    /// not replace the 900-tap city on the account.
    /// </summary>
    [Fact]
    public async Task LeavingBeforeTheFirstCheckKeepsTheCloudCity()
    {
        using var folders = new TempFolder();
        var (serverFolder, settings) = ServerFolder(folders.path);
        await using var host = await SyncServerHost.Start(false, null, settings);
        var server = new Server(host.baseUrl, Path.Combine(serverFolder, "outbox"), settings);
        var (firstId, firstSalt) = FirstDeviceRegisters(server, Path.Combine(folders.path, "first"), []);

        using var second = Device(server, Path.Combine(folders.path, "second"));
        Player.taps = 3;
        Activate(second, server, OpenCloudMenu(second), "An activation email has been sent! Please check your email for further instructions.");
        second.Until(() => NavController.CurrentDialog()?.stub?.rightOption == "Sync");
        Dialogs.Showing().InvokeSelection(1);
        Scene.SendApplicationPause(true);
        Scene.SendApplicationPause(false);
        second.Until(() => Player.taps == 900);
        // And leaves again at once, before the city that came down from the cloud has been stored.
        Scene.SendApplicationPause(true);
        Scene.SendApplicationPause(false);
        second.game.Step(3);
        Assert.Equal((2, 900L), await CloudSave(host, firstId, firstSalt, "-4242"));
        second.game.Step(120);
        Leave(second);
        Assert.Equal((3, 900L), await CloudSave(host, firstId, firstSalt, "-4243"));
    }

    /// <summary>The version and taps of the save on the account, downloaded with a fresh nonce.</summary>
    static async Task<(int version, long taps)> CloudSave(SyncServerHost host, string id, string salt, string nonce)
    {
        var pull = await host.Get(SyncServerHost.Signed(SyncEndpoints.Pull, ["vx", id, nonce], salt));
        var cloud = SyncJson.Read<QMSyncGameSaveResponse>(pull.body)!;
        return (cloud.id, GameState.FromJson(SavePayload.Decode(cloud.data, 1 << 24)!)!.pTaps);
    }

    /// <summary>A game started on its own data folder the way the program starts it; it has its anonymous account when this returns.</summary>
    static SyncClient Device(Server server, string folder)
    {
        var device = SyncClient.Start(server.baseUrl, identity: false, prefsFolder: folder, withInterface: true);
        new SceneObject("Player").AddComponent<PlayerComponent>();
        device.Until(() => !string.IsNullOrEmpty(QMSync.playerID));
        // Saves are held back for the first seconds of a run.
        device.game.Step(120);
        return device;
    }

    /// <summary>The game goes to the background (it saves and uploads), the upload is answered, and the game comes back.</summary>
    static void Leave(SyncClient device)
    {
        var version = QMSync.saveVersion;
        Scene.SendApplicationPause(true);
        device.Until(() => QMSync.saveVersion == version + 1);
        Scene.SendApplicationPause(false);
        device.game.Step(120);
    }

    static CloudMenu OpenCloudMenu(SyncClient device)
    {
        var menu = Panel.Create<CloudMenu>("cloud");
        menu.Shown();
        device.game.Step();
        Assert.Equal(QMSync.playerID, menu.pCodeLbl.text);
        return menu;
    }

    /// <summary>Sends the address, waits for the mail's dialog, closes it and types the mailed code.</summary>
    static void Activate(SyncClient device, Server server, CloudMenu menu, string sent)
    {
        CloudMenuInput.Type(menu, "  " + Address + " ");
        device.Until(() => Showing(sent));
        Dialogs.Answer(device.game, 1);
        CloudMenuInput.Type(menu, SyncServerHost.LastMailedCode(server.outbox).ToLowerInvariant());
    }

    static bool Showing(string text) => NavController.CurrentDialog()?.stub is { } stub && (stub.title == text || stub.body == text);
}
