using Voxbury.Engine;
using Voxbury.Game.State;
using Voxbury.Game.Sync;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Sync;

/// <summary>The game's sync client on a fresh game state, pointed at a test server, with its log lines kept.</summary>
internal sealed class SyncClient : IDisposable
{
    public const string Id = "P1";
    public const string Salt = "S1";
    readonly IDisposable listening;

    SyncClient(TestCity game, string baseUrl)
    {
        this.game = game;
        listening = Log.Listen(lines.Add);
        SyncConfig.Use(baseUrl, SyncServerHost.SharedString);
        QMSync.Init();
    }

    public TestCity game { get; }
    public List<string> lines { get; } = [];
    public static QMSync sync => QMSync.instance!;

    /// <summary>A game without a city (a fresh start) that talks to <paramref name="baseUrl"/>; with <paramref name="identity"/> it has the test account.</summary>
    public static SyncClient Start(string baseUrl, bool identity = true, bool registered = false, string? prefsFolder = null, bool withInterface = false)
    {
        var game = TestCity.Prepare(prefsFolder: prefsFolder, withInterface: withInterface);
        if (identity)
        {
            Player.playerID = Id;
            Player.playerSalt = Salt;
            Player.playerRegistered = registered;
        }
        return new SyncClient(game, baseUrl);
    }

    /// <summary>Steps frames (giving the network real time between them) until <paramref name="done"/>, failing after 10 real seconds.</summary>
    public void Until(Func<bool> done, float dt = 1 / 30f)
    {
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < limit, "still waiting; log:\n" + string.Join("\n", lines));
            Thread.Sleep(2);
            game.Step(1, dt);
        }
    }

    public bool Logged(string line) => lines.Contains(line);

    public void Dispose() => listening.Dispose();
}
