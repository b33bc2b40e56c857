using System.Text.Json;

namespace Voxbury.Tests.Desktop;

/// <summary>
/// A new player's first start in the real window, from an empty data folder, following the tutorial to its end with
/// taps only: each page is read and closed, and each asks for the next thing the player does. The screenshots stay
/// as artefacts.
/// </summary>
[Collection(GameWindowCollection.Name)]
public sealed class TutorialPlayThroughTests : IDisposable
{
    const string Lot = "lot_8_3";
    const string ParkingLot = "lot_10_5";

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("voxbury-tutorial-");
    readonly string artefacts = Path.Combine(AppContext.BaseDirectory, "play-through");

    public TutorialPlayThroughTests() => Directory.CreateDirectory(artefacts);

    public void Dispose() => data.Delete(true);

    // Waits are frames of game time (the window steps a fixed frame): a construction lasts as many seconds as the
    // level it builds, and each wait leaves about two seconds more for the new building to rise out of the ground.
    [WindowFact]
    public void ANewPlayerIsWalkedThroughTheWholeTutorial()
    {
        Assert.True(WindowFactAttribute.HasDisplay, "CI is set but there is no display: run the tests under xvfb-run");
        var script = Path.Combine(data.FullName, "tutorial.script");
        File.WriteAllText(script, $"""
            wait 45
            {Page("0-welcome")}
            tap-button tutOkButton
            wait 30
            {Page("1-buying-lots")}
            tap-button tutOkButton
            wait 20
            state {State("1-closed")}
            tap-lot {Lot}
            wait 15
            tap-button zone0
            wait 130
            {Page("2-build")}
            tap-button tutOkButton
            wait 20
            tap-button buildButton
            wait 150
            state {State("2-level-2")}
            tap-button buildButton
            wait 180
            tap-button buildButton
            wait 210
            tap-button buildButton
            wait 240
            {Page("3-city-upgrades")}
            tap-button tutOkButton
            wait 20
            tap-button upgradesButton
            wait 20
            tap-button buy_ltax0
            wait 10
            back
            wait 30
            {Page("4-unlock-cars")}
            tap-button tutOkButton
            wait 20
            tap-lot {ParkingLot}
            wait 15
            tap-button button
            wait 10
            back
            wait 30
            {Page("5-complete")}
            tap-button tutOkButton
            wait 30
            {Page("6-done")}
            quit
            """);

        var run = GameProcess.Run(["--data-dir", data.FullName, "--fixed-step", "--script", script]);

        Assert.True(run.exitCode == 0, run.ToString());
        Assert.Equal((0, "Voxbury Basics"), Step("0-welcome"));
        Assert.Equal((1, "Buying Lots"), Step("1-buying-lots"));
        Assert.Equal((1, null), Step("1-closed"));
        Assert.Equal((2, "Build Baby Build!"), Step("2-build"));
        // A building below level 5 rising into place leaves the page asking for more.
        Assert.Equal((2, null), Step("2-level-2"));
        Assert.Equal((3, "City Upgrades"), Step("3-city-upgrades"));
        Assert.Equal((4, "Unlock Cars"), Step("4-unlock-cars"));
        Assert.Equal((5, "Tutorial Complete!"), Step("5-complete"));
        Assert.Equal((-1, null), Step("6-done"));
        Assert.Equal(1, Read("6-done").GetProperty("carsUnlocked").GetInt32());
    }

    string Page(string name) => $"""
        state {State(name)}
        screenshot {Path.Combine(artefacts, "tutorial-" + name + ".png")}
        """;

    string State(string name) => Path.Combine(data.FullName, name + ".json");

    (int tutStep, string? page) Step(string name)
    {
        var state = Read(name);
        var page = state.GetProperty("page");
        return (state.GetProperty("tutStep").GetInt32(), page.ValueKind == JsonValueKind.Null ? null : page.GetString());
    }

    JsonElement Read(string name)
    {
        var path = State(name);
        Assert.True(File.Exists(path), "the script never wrote " + name);
        return JsonDocument.Parse(File.ReadAllText(path)).RootElement;
    }
}
