using System.Net;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.Tests.Sync;

/// <summary>Taking an account through its activation code or its address: guessing, mailing, racing.</summary>
public sealed class AccountTakeoverTests
{
    static Task<(HttpStatusCode status, string body)> RegisterEmail(SyncServerHost server, string id, string salt, string nonce, string email) =>
        server.Post(SyncServerHost.Signed(SyncEndpoints.RegisterEmail, ["vx", id, nonce], salt, email), ("email", email), ("promote", "1"));

    static Task<(HttpStatusCode status, string body)> Verify(SyncServerHost server, string id, string code) =>
        server.Get(SyncEndpoints.VerifyDevice + "vx/" + id + "/" + code);

    static string Error(string body) => SyncJson.Read<QMSyncVerifyCodeResponse>(body)?.error ?? body;

    /// <summary>
    /// Wrong codes tried against one account, then the right one. Every try counts; past the account's limit (5 an
    /// hour) even the right code is refused until the hour is over (the code here lives two).
    /// </summary>
    [Theory]
    [InlineData(0, SyncAnswers.Registered)]
    [InlineData(4, SyncAnswers.Registered)]
    [InlineData(5, SyncAnswers.Locked)]
    [InlineData(40, SyncAnswers.Locked)]
    public async Task GuessingTheCode(int wrongTries, string answer)
    {
        var clock = new TestClock();
        await using var server = await SyncServerHost.StartOn("", clock, null, "--Sync:Codes:Lifetime=02:00:00");
        var (id, salt) = await server.NewAccount();
        Assert.Equal(HttpStatusCode.OK, (await RegisterEmail(server, id, salt, "1", "ann@example.org")).status);
        var code = await server.LiveCode(id);
        for (var i = 0; i < wrongTries; i++)
        {
            Assert.NotEqual(HttpStatusCode.OK, (await Verify(server, id, "WRONG" + (char)('A' + i % 26) + (char)('A' + i / 26))).status);
        }
        var (status, body) = await Verify(server, id, code);
        Assert.Contains(answer, body, StringComparison.Ordinal);
        if (answer == SyncAnswers.Locked)
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, status);
            Assert.False((await server.store.FindPlayer(id))!.Registered);
            clock.Advance(TimeSpan.FromMinutes(59));
            Assert.Equal(SyncAnswers.Locked, Error((await Verify(server, id, code)).body));
            clock.Advance(TimeSpan.FromMinutes(2));
            Assert.Equal(SyncAnswers.Registered, SyncJson.Read<QMSyncVerifyCodeResponse>((await Verify(server, id, code)).body)!.success);
        }
    }

    /// <summary>One client address trying codes on many accounts is stopped after its own limit, whatever the account.</summary>
    [Fact]
    public async Task OneClientGuessingAcrossAccountsIsLockedOut()
    {
        await using var server = await SyncServerHost.Start(false, null, "--Sync:Codes:TriesPerClient:Permits=3");
        var answers = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            var (id, _) = await server.NewAccount();
            answers.Add(Error((await Verify(server, id, "WRONGAAA")).body));
        }
        Assert.Equal([SyncAnswers.BadCode, SyncAnswers.BadCode, SyncAnswers.BadCode, SyncAnswers.Locked, SyncAnswers.Locked], answers);
    }

    /// <summary>A code lives an hour; a newer request replaces it, so an account never has more than one.</summary>
    [Fact]
    public async Task OneLiveCodeThatExpires()
    {
        var clock = new TestClock();
        await using var server = await SyncServerHost.StartOn("", clock, null);
        var (id, salt) = await server.NewAccount();
        await RegisterEmail(server, id, salt, "1", "ann@example.org");
        var old = await server.LiveCode(id);
        await RegisterEmail(server, id, salt, "2", "ann@example.org");
        var current = await server.LiveCode(id);
        Assert.Equal(SyncAnswers.BadCode, Error((await Verify(server, id, old)).body));
        clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(SyncAnswers.BadCode, Error((await Verify(server, id, current)).body));
        Assert.Equal([CodeState.Replaced, CodeState.Live], (await server.store.Codes(id)).Select(c => c.State));
        Assert.Contains("valid for 1 hour.", File.ReadAllText(Directory.GetFiles(server.outbox).Max()!), StringComparison.Ordinal);
    }

    /// <summary>
    /// The game repeats a registration that timed out with the same nonce: answered as the first was, with no second
    /// mail. Once a newer registration has replaced its code, the old request is a replay.
    /// </summary>
    [Fact]
    public async Task ARepeatedRegistrationIsAnsweredAgainWithoutASecondMail()
    {
        await using var server = await SyncServerHost.Start();
        var (id, salt) = await server.NewAccount();
        var first = await RegisterEmail(server, id, salt, "-5", "ann@example.org");
        var repeat = await RegisterEmail(server, id, salt, "-5", "ann@example.org");
        Assert.Equal((HttpStatusCode.OK, first.body), (repeat.status, repeat.body));
        Assert.Equal(1, server.MailCount);
        Assert.Equal(HttpStatusCode.OK, (await RegisterEmail(server, id, salt, "-6", "ann@example.org")).status);
        Assert.Equal(HttpStatusCode.Conflict, (await RegisterEmail(server, id, salt, "-5", "ann@example.org")).status);
        Assert.Equal(2, server.MailCount);
    }

    /// <summary>Activation mails are limited per account and per address; a refused request mails nothing.</summary>
    [Theory]
    [InlineData("--Sync:Codes:MailsPerAccount:Permits=2", true)]
    [InlineData("--Sync:Codes:MailsPerAddress:Permits=2", false)]
    public async Task MailsAreLimited(string setting, bool sameAccount)
    {
        await using var server = await SyncServerHost.Start(false, null, setting);
        var answers = new List<HttpStatusCode>();
        var (id, salt) = await server.NewAccount();
        for (var i = 0; i < 4; i++)
        {
            var (to, toSalt) = sameAccount ? (id, salt) : await server.NewAccount();
            answers.Add((await RegisterEmail(server, to, toSalt, (10 + i).ToString(System.Globalization.CultureInfo.InvariantCulture),
                sameAccount ? "user" + i + "@example.org" : "ann@example.org")).status);
        }
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests, HttpStatusCode.TooManyRequests], answers);
        Assert.Equal(2, server.MailCount);
    }

    /// <summary>Typed addresses are stored as the bare address the mail goes to; anything else is refused.</summary>
    [Theory]
    [InlineData("<Ann@Example.org>", "ann@example.org")]
    [InlineData("  ann@example.org ", "ann@example.org")]
    [InlineData("Ann <ann@example.org>", null)]
    [InlineData("<ann@example.org", null)]
    [InlineData("ann@example.org>", null)]
    [InlineData("<@relay.example:ann@example.org>", null)]
    [InlineData("\"a@b\"@example.org", null)]
    public async Task AddressesAreStoredAsMailed(string typed, string? stored)
    {
        await using var server = await SyncServerHost.Start();
        var (id, salt) = await server.NewAccount();
        var (status, _) = await RegisterEmail(server, id, salt, "1", typed);
        Assert.Equal(stored != null ? HttpStatusCode.OK : HttpStatusCode.BadRequest, status);
        Assert.Equal(stored, (await server.store.Codes(id)).SingleOrDefault()?.Email);
        if (stored != null)
        {
            Assert.Contains("To: " + stored, File.ReadAllText(Directory.GetFiles(server.outbox).Single()), StringComparison.Ordinal);
        }
    }

    [Fact]
    public Task TwentyAccountsConfirmingOneAddressAtOnceOneWinsOnSqlite() => OneAddressOneAccount(false);

    [PostgresFact]
    public Task TwentyAccountsConfirmingOneAddressAtOnceOneWinsOnPostgres() => OneAddressOneAccount(true);

    /// <summary>
    /// Twenty accounts confirm codes for one new address at the same moment: exactly one becomes its owner, the others
    /// are told they are devices of it.
    /// </summary>
    static async Task OneAddressOneAccount(bool postgres)
    {
        await using var server = await SyncServerHost.Start(postgres, null, "--Sync:Codes:MailsPerAddress:Permits=0");
        var accounts = new List<(string id, string code)>();
        for (var i = 0; i < 20; i++)
        {
            var (id, salt) = await server.NewAccount();
            Assert.Equal(HttpStatusCode.OK, (await RegisterEmail(server, id, salt, "1", "ann@example.org")).status);
            accounts.Add((id, await server.LiveCode(id)));
        }
        var answers = await Task.WhenAll(accounts.Select(async a => SyncJson.Read<QMSyncVerifyCodeResponse>((await Verify(server, a.id, a.code)).body)!));
        var winner = Assert.Single(answers, a => a.success == SyncAnswers.Registered);
        Assert.All(answers.Where(a => a != winner), a => Assert.Equal((SyncAnswers.NewDevice, winner.player_id), (a.success, a.player_id)));
        Assert.Equal([winner.player_id], (await server.store.Players("")).Where(p => p.Registered).Select(p => p.Id));
    }

    /// <summary>Two servers on one PostgreSQL count tries at one account together.</summary>
    [PostgresFact]
    public async Task TriesAtTwoServersCountTogether()
    {
        var database = PostgresFactAttribute.FreshDatabase();
        await using var first = await SyncServerHost.StartOn(database, null, null, "--Sync:Codes:TriesPerAccount:Permits=3");
        await using var second = await SyncServerHost.StartOn(database, null, null, "--Sync:Codes:TriesPerAccount:Permits=3");
        var (id, salt) = await first.NewAccount();
        await RegisterEmail(first, id, salt, "1", "ann@example.org");
        var code = await first.LiveCode(id);
        Assert.Equal(SyncAnswers.BadCode, Error((await Verify(first, id, "WRONGAAA")).body));
        Assert.Equal(SyncAnswers.BadCode, Error((await Verify(second, id, "WRONGAAB")).body));
        Assert.Equal(SyncAnswers.BadCode, Error((await Verify(first, id, "WRONGAAC")).body));
        Assert.Equal(SyncAnswers.Locked, Error((await Verify(second, id, code)).body));
    }
}
