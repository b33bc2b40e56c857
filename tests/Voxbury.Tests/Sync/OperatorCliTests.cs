/*
 * Drives the server's operator command line in-process and checks its exit codes, its output and
 * what it leaves in the database. Run hands the arguments to OperatorCli.Run with two string
 * writers in place of the console. Store opens the same data folder directly, so a test can seed a
 * player before a command and read the stored gifts after it. Every test makes its own temporary
 * folder, so no state passes between tests.
 */
using Microsoft.Extensions.Configuration;
using Voxbury.SyncServer;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;
using Voxbury.Tests.Engine;

namespace Voxbury.Tests.Sync;

public sealed class OperatorCliTests
{
    /// <summary>
    /// The two settings go after the caller's arguments, so the command word keeps its place, and a
    /// row that ends in a bare "--coins" is followed by another option, not by the end of the line.
    /// </summary>
    static async Task<(int code, string output, string errors)> Run(TempFolder folder, params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // A command that wrongly starts a server never returns: the wait fails the test instead.
        var code = await OperatorCli.Run([.. args, "--Sync:DataFolder=" + folder.path, "--Sync:SharedString=x"], output, errors).WaitAsync(TimeSpan.FromSeconds(60));
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Takes the same two settings as Run, so both work on one database. The caller disposes the
    /// store.
    /// </summary>
    static SyncStore Store(TempFolder folder) => new(SyncSettings.From(new ConfigurationBuilder()
        .AddInMemoryCollection([new("Sync:DataFolder", folder.path), new("Sync:SharedString", "x")]).Build()));

    /// <summary>
    /// Migrate comes first because a new folder has no tables to insert into. The store is closed
    /// on return, before any command opens the folder.
    /// </summary>
    static async Task<string> AddPlayer(TempFolder folder)
    {
        await using var store = Store(folder);
        await store.Migrate();
        await store.CreatePlayer("P1", "salt", 1);
        return "P1";
    }

    /// <summary>
    /// Expected codes: 2 for a command line that makes no sense (unknown command, missing,
    /// conflicting or blank option), 4 for a setting whose value can't be used, 1 for a database
    /// that can't be reached, 3 for an unknown player, 0 for success. An option before the command
    /// word gives 2.
    /// </summary>
    [Theory]
    [InlineData(2, "frobnicate")]
    [InlineData(2, "gift", "--coins", "5")]
    [InlineData(2, "gift", "--player", "P1")]
    [InlineData(2, "gift", "--player", "P1", "--coins", "5", "--bux", "2")]
    [InlineData(2, "gift", "--player", "P1", "--coins", "-5")]
    [InlineData(2, "gift", "--player", "P1", "--coins", "many")]
    [InlineData(2, "gift", "--player", "P1", "--coins")]
    [InlineData(2, "players", "--colour", "red")]
    [InlineData(2, "blacklist")]
    [InlineData(2, "gift", "--player", "", "--coins", "5")]
    [InlineData(2, "codes", "--player", " ")]
    [InlineData(2, "--urls", "http://127.0.0.1:1", "players")]
    [InlineData(2, "--Sync:GameId", "vx", "gift", "--player", "P1", "--coins", "5")]
    [InlineData(2, "serve", "--frobnicate")]
    [InlineData(2, "serve", "--urls")]
    [InlineData(4, "serve", "--urls", "not-a-url")]
    [InlineData(4, "--urls=http://127.0.0.1:1/base")]
    [InlineData(4, "serve", "--ConnectionStrings:Sync=not a connection string")]
    [InlineData(4, "players", "--ConnectionStrings:Sync=not a connection string")]
    [InlineData(4, "codes", "--player", "P1", "--ConnectionStrings:Sync", "Host=x;Port=many")]
    [InlineData(4, "players", "--Sync:MaxSaveBytes=lots")]
    [InlineData(4, "players", "--Sync:Codes:TriesPerAccount:Window=-01:00:00")]
    [InlineData(1, "players", "--ConnectionStrings:Sync=Host=127.0.0.1;Port=1;Timeout=2")]
    [InlineData(3, "gift", "--player", "NOBODY", "--keys", "1")]
    [InlineData(3, "codes", "--player", "NOBODY")]
    [InlineData(3, "blacklist", "NOBODY")]
    [InlineData(0, "gift", "--player", "P1", "--infinite")]
    [InlineData(0, "players", "--find", "P1")]
    public async Task ExitCodes(int expected, params string[] args)
    {
        using var folder = new TempFolder();
        await AddPlayer(folder);
        var (code, _, errors) = await Run(folder, args);
        Assert.True(expected == code, code + ": " + errors);
        // Checked both ways: a failure must start with the prefix, and a success must not.
        Assert.Equal(expected != 0, errors.StartsWith("error: ", StringComparison.Ordinal));
        // One clear line: no stack trace, no usage text after it.
        Assert.Equal(expected != 0 ? 1 : 0, errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    /// <summary>
    /// No player is added and no database is prepared here, so help has to work in an empty folder.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("serve", "--help")]
    [InlineData("gift", "-h")]
    [InlineData("players", "help")]
    public async Task HelpIsShownWhereverTheOperatorAsks(params string[] args)
    {
        using var folder = new TempFolder();
        var (code, output, errors) = await Run(folder, args);
        Assert.Equal(0, code);
        Assert.StartsWith("usage: Voxbury.SyncServer", output.TrimStart(), StringComparison.Ordinal);
        Assert.Equal("", errors);
    }

    [Fact]
    public async Task GiftWaitsForThePlayerAndBlacklistShows()
    {
        using var folder = new TempFolder();
        var id = await AddPlayer(folder);
        Assert.Equal(0, (await Run(folder, "gift", "--player", id, "--coins", "2500")).code);
        Assert.Equal(0, (await Run(folder, "blacklist", id)).code);
        // Each Run is a separate start of the command line, so the listing can only know of the
        // blacklisting from the database.
        var (_, listing, _) = await Run(folder, "players");
        Assert.Contains("P1\tanonymous\t-\tsave 0\tblacklisted", listing, StringComparison.Ordinal);
        await using var store = Store(folder);
        var gift = Assert.Single(await store.PendingGifts(id));
        // "--coins 2500" is stored as "c:2500" with sender "1", and the gift is still pending
        // although the player was blacklisted after it.
        Assert.Equal(("1", nameof(QMSyncItemType.Gift), "c:2500"), (gift.From, gift.Type, gift.Text));
    }
}
