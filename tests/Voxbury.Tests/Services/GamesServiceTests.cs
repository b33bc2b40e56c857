/*
 * Covers QMSocial, the static entry point the game uses, together with LocalGamesService, which
 * keeps the player id, achievements, event totals and best scores in a folder. QMSocial holds its
 * service and sign-in in static state, so tests of a fresh run call ResetState first. Persistence
 * is checked by flushing one service and opening a second on the same folder, which can know only
 * what was written there. The panel tests then look at the same data through the user interface.
 */
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Services;

[Collection(GameStateCollection.Name)]
public sealed class GamesServiceTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly TestCity test = PanelScene.Open();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Installs the service before authenticating, because the sign-in goes through whichever
    /// service is installed.
    /// </summary>
    LocalGamesService SignedIn()
    {
        var service = new LocalGamesService(folder.path);
        QMSocial.service = service;
        QMSocial.Authenticate();
        return service;
    }

    [Fact]
    public void SignInGivesOneStablePlayerIdThatTheSyncRequestsCarry()
    {
        // The city has started: a fresh run signs in at the next city start.
        QMSocial.ResetState();
        var auths = new List<bool>();
        QMSocial.service = new LocalGamesService(folder.path);
        QMSocial.Init(auths.Add);
        // This callback would add false whatever it was given, so the single true expected below
        // shows that a second Init does not call back.
        QMSocial.Init(_ => auths.Add(false));
        var first = QMSocial.userId;
        ((LocalGamesService)QMSocial.service!).Flush();

        // Resetting drops the id held in memory, so an equal id afterwards must have been read
        // from the folder.
        QMSocial.ResetState();
        QMSocial.service = new LocalGamesService(folder.path);
        QMSocial.Init(null);

        Assert.Equal([true], auths);
        Assert.StartsWith("local-", first, StringComparison.Ordinal);
        Assert.Equal(first, QMSocial.userId);
    }

    [Fact]
    public void WithoutAServiceNobodySignsIn()
    {
        QMSocial.ResetState();
        var auths = new List<bool>();
        QMSocial.Init(auths.Add);
        Assert.Empty(auths);
        Assert.Null(QMSocial.userId);
    }

    [Fact]
    public void CitiesThreeToEightUnlockTheirAchievementOnceEach()
    {
        var service = SignedIn();
        var toasts = new List<string>();
        for (var round = 0; round < 2; round++)
        {
            // A second run through the cities, as after a prestige.
            for (var city = 2; city <= 9; city++)
            {
                Player.cityLvl = city;
                City.Advance();
                test.Step();
                // A toast can still be showing on a later step, so its text is collected only the
                // first time it is seen.
                if (Toast.current is { } toast && !toasts.Contains(toast.text.text))
                {
                    toasts.Add(toast.text.text);
                }
            }
        }

        Assert.All(QMSocial.CityAchievements, id => Assert.True(service.Achievement(id).unlocked, id));
        // Cities 3 to 8 make 8 - 3 + 1 = 6 different texts.
        Assert.Equal(6, toasts.Count);
        Assert.Equal("Achievement unlocked: City 3, Greenville", toasts[0]);
        Assert.Null(service.Flush());
        var reloaded = new LocalGamesService(folder.path);
        Assert.Equal(QMSocial.CityAchievements.Select(service.Achievement), QMSocial.CityAchievements.Select(reloaded.Achievement));
        // The reloaded service already has this achievement unlocked, so reporting it again
        // answers false.
        Assert.False(reloaded.ReportAchievement(QMSocial.Ach_City3, 100));
    }

    /// <summary>
    /// City 2 lies just below the range with achievements, 9 just above it and 16 well beyond.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(16)]
    public void OtherCitiesReportNoAchievement(int city)
    {
        Assert.Null(QMSocial.AchievementForCity(city));
    }

    [Fact]
    public void EventsCountOnceSignedInAndTheLeaderboardKeepsTheBest()
    {
        var service = new LocalGamesService(folder.path);
        QMSocial.service = service;
        // Sent before signing in, so it is dropped: of the three car bonus increments only two are
        // in the total below.
        QMSocial.IncrementEvent(QMSocial.Evt_CarBonusesCollected, 1);
        QMSocial.Authenticate();
        QMSocial.IncrementEvent(QMSocial.Evt_CarBonusesCollected, 1);
        QMSocial.IncrementEvent(QMSocial.Evt_CarBonusesCollected, 1);
        QMSocial.IncrementEvent(QMSocial.Evt_KeysCollected, 12);
        QMSocial.SubmitScore(40, QMSocial.BoardIdKeys);
        // The lower score comes second, so a board that kept the latest value instead of the best
        // would read 25.
        QMSocial.SubmitScore(25, QMSocial.BoardIdKeys);
        Assert.Null(service.Flush());

        var reloaded = new LocalGamesService(folder.path);
        Assert.Equal(2, reloaded.EventTotal(QMSocial.Evt_CarBonusesCollected));
        Assert.Equal(12, reloaded.EventTotal(QMSocial.Evt_KeysCollected));
        // An event that was not reported reads as 0.
        Assert.Equal(0, reloaded.EventTotal(QMSocial.Evt_BoatBonusesCollected));
        Assert.Equal(40, reloaded.BestScore(QMSocial.BoardIdKeys));
    }

    [Fact]
    public void AnUnreadableFileIsKeptAsideAndTheServiceStartsAfresh()
    {
        var file = folder.File(LocalGamesService.FileName);
        // The JSON breaks off inside an array, so it cannot be parsed.
        File.WriteAllText(file, "{\"events\": [1, 2");
        var lines = new List<string>();
        // Listening starts before the service is created, so a line logged while it loads is not
        // missed.
        using var listening = Log.Listen(lines.Add);

        var service = new LocalGamesService(folder.path);
        service.IncrementEvent(QMSocial.Evt_BuildingsConstructed, 1);
        service.Flush();

        Assert.Equal(1, service.EventTotal(QMSocial.Evt_BuildingsConstructed));
        // The unreadable file survives under a new name with a .corrupt- suffix, so the later
        // flush cannot overwrite it.
        Assert.Single(Directory.GetFiles(folder.path, LocalGamesService.FileName + ".corrupt-*"));
        Assert.Contains(lines, l => l.StartsWith("games service file " + file + " is unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void SignedOutTheAchievementsButtonSaysSo()
    {
        QMSocial.ShowNativeAchievementsUI();
        test.Step();
        Assert.Equal("Not Logged In", NavController.CurrentDialog()?.stub?.title);
    }

    [Fact]
    public void SignedInTheAchievementsPanelShowsProgressCountersAndTheBestKeys()
    {
        var service = SignedIn();
        service.ReportAchievement(QMSocial.Ach_City3, 100);
        service.IncrementEvent(QMSocial.Evt_BuildingsConstructed, 1234);
        service.SubmitScore(9, QMSocial.BoardIdKeys);
        Hud.ShowMainMenu();
        test.Step();

        PanelScene.Showing<MainMenu>().SocialTapped();
        test.Step();
        var panel = PanelScene.Showing<AchievementsPanel>();
        // The search includes inactive rows, so those switched off are filtered out. Sorting by
        // index gives the list's order, which the order of child objects need not follow.
        var rows = panel.list.gameObject.GetComponentsInChildren<Voxbury.Game.UI.Kit.ListRow>(true).Where(r => r.gameObject.activeSelf).OrderBy(r => r.index).ToList();

        // Only the city 3 achievement was reported, which gives one of six, a full first bar and
        // an empty second one.
        Assert.StartsWith("1 of 6 unlocked", panel.header.subtitle!.text, StringComparison.Ordinal);
        Assert.Equal("City 3, Greenville", rows[0].title.text);
        Assert.Equal(1, rows[0].bar.value);
        Assert.Equal(0, rows[1].bar.value);
        Assert.Equal("Reach city 4", rows[1].text.text);
        Assert.Contains(rows, r => r.title.text == "Buildings constructed" && r.text.text == "1,234");

        panel.CloseTapped();
        test.Step();
    }
}
