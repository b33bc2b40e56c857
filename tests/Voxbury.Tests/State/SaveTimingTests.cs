/*
 * Drives saving through static game state: a test prepares a TestCity, loads or starts a game,
 * steps frames, then asks Player.Save or reads the store back. Frames last 1/30 second and move
 * the manual clock with them, so `n * 30` frames mean n seconds. Tests that need an earlier save
 * call StoreBuiltCity first, then prepare again on the same folder, which acts as a relaunch.
 */
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.State;

/// <summary>When the game saves: never before the loaded city stands, on a timer, and whatever the wall clock does.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SaveTimingTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose()
    {
        // The store is static and may still point into the folder, so it is reset before the
        // folder goes.
        PlayerPrefs.ResetForTests();
        folder.Dispose();
    }

    /// <summary>A played city-2 game with two lots built, written to the folder's files as the only save.</summary>
    string StoreBuiltCity()
    {
        var test = TestCity.Create(cityLvl: 2, prefsFolder: folder.path);
        TestCity.Buy(0, ZoneType.Residential);
        TestCity.Buy(6, ZoneType.Business);
        test.FinishConstructions();
        Player.taps = 40;
        var json = new GameState().ToJson();
        // Writes the key directly instead of through Player.Save, so the refusal in the first
        // seconds cannot get in the way.
        PlayerPrefs.SetString(Player.SaveKey, json);
        Assert.True(PlayerPrefs.Save());
        return File.ReadAllText(folder.File("prefs.json"));
    }

    /// <summary>A new game launched and played past the first seconds in which saving is refused.</summary>
    static TestCity NewGame()
    {
        var test = TestCity.Prepare();
        Player.LoadFromDisk();
        test.Step(4 * 30);
        return test;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void GoingAwayInTheFirstFramesLeavesTheSaveAsItWas(int frames)
    {
        var stored = StoreBuiltCity();
        var test = TestCity.Prepare(prefsFolder: folder.path);
        new SceneObject("Player").AddComponent<PlayerComponent>();

        test.Step(frames);
        Scene.SendApplicationPause(true);

        Assert.Equal(stored, File.ReadAllText(folder.File("prefs.json")));
    }

    [Fact]
    public void ALoadedCityIsSavedOnceItHasStartedWithItsLots()
    {
        StoreBuiltCity();
        var test = TestCity.Prepare(prefsFolder: folder.path);
        Player.LoadFromDisk();

        // No frame has run since the load, so the save must be refused; the same call succeeds
        // four seconds later.
        Assert.False(Player.Save());
        test.Step(4 * 30);

        Assert.True(Player.Save());
        var saved = GameState.FromJson(PlayerPrefs.GetString(Player.SaveKey))!;
        // Twelve is the whole standard layout, unbought lots included; lot6 is the first large
        // one, bought in StoreBuiltCity.
        Assert.Equal(12, saved.cLots.Count);
        Assert.Equal(2, saved.cLots["lot6"].Int("l"));
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(-24.0)]
    [InlineData(5.0)]
    public void AWallClockStepNeitherBlocksSavesNorStretchesConstructions(double hours)
    {
        var test = NewGame();
        Player.taps = 3;
        var lot = TestCity.Buy(0, ZoneType.Residential);
        var seconds = lot.ConstructionSeconds();

        test.clock.StepWall(TimeSpan.FromHours(hours));
        Scene.SendApplicationPause(true);
        Scene.SendApplicationPause(false);
        // Time for the construction plus three seconds, and two frames for what the cast cuts off:
        // 10 seconds would give 300 + 90 + 2 = 392 frames. A finish time tied to the wall clock
        // would still be hours away after a step back.
        test.Step((int)(seconds * 30) + 3 * 30 + 2);

        Assert.False(lot.isBuilding());
        Assert.True(Player.Save());
    }

    [Fact]
    public void PlayIsSavedEveryThirtySecondsWithoutAnyOtherReason()
    {
        var test = TestCity.Prepare();
        new SceneObject("Player").AddComponent<PlayerComponent>();
        test.Step(2);
        Player.taps = 5;

        // With the two frames above this makes 872 frames, about 29.1 seconds, just short of the
        // timer; the next 60 reach about 31.1.
        test.Step(29 * 30);
        Assert.False(PlayerPrefs.HasKey(Player.SaveKey));
        test.Step(2 * 30);
        Assert.Equal(5, GameState.FromJson(PlayerPrefs.GetString(Player.SaveKey))!.pTaps);

        Player.taps = 9;
        test.Step(31 * 30);
        Assert.Equal(9, GameState.FromJson(PlayerPrefs.GetString(Player.SaveKey))!.pTaps);
    }

    [Fact]
    public void ANotANumberInThePurseIsNeverSaved()
    {
        var test = NewGame();
        Player.taps = 3;
        Assert.True(Player.Save());
        var good = PlayerPrefs.GetString(Player.SaveKey);

        Player.coins = double.NaN;

        Assert.False(Player.Save());
        // The refused save must also leave the last good one in place.
        Assert.Equal(good, PlayerPrefs.GetString(Player.SaveKey));
    }
}
