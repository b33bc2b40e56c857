using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.Operations;
using Voxbury.Game.State;
using Voxbury.Game.UI;
using Voxbury.Game.World;

namespace Voxbury.Tests.Support;

/// <summary>
/// A tiny city for the simulation and save tests, with the real building models. Its layout replaces every city
/// template ("Prefabs/city1" to "Prefabs/city16") for the rest of the test run, so that loads and city changes find it.
/// Lots are named "lot0", "lot1" … in the order given, one every 200 units along x, so each has a unique save key.
/// </summary>
internal sealed class TestCity
{
    /// <summary>Six small and two large lots for sale, then a bank, a city hall, a power plant and a parking garage.</summary>
    public static readonly (int size, ZoneType zone)[] Standard =
    [
        (32, ZoneType.None), (32, ZoneType.None), (32, ZoneType.None), (32, ZoneType.None), (32, ZoneType.None), (32, ZoneType.None),
        (64, ZoneType.None), (64, ZoneType.None),
        (32, ZoneType.Bank), (32, ZoneType.Cityhall), (128, ZoneType.Power), (32, ZoneType.Parking),
    ];

    TestCity(TestScene scene) => this.scene = scene;

    public TestScene scene { get; }

    public ManualClock clock => scene.clock;

    public static City city => City.instance!;

    /// <summary>
    /// Puts the whole game back to program start on a manual clock (the store in memory, or in
    /// <paramref name="prefsFolder"/>), creates city <paramref name="cityLvl"/> from <paramref name="layout"/>
    /// (default <see cref="Standard"/>) and steps one frame so that it has started.
    /// </summary>
    public static TestCity Create((int size, ZoneType zone)[]? layout = null, int cityLvl = 1, string? prefsFolder = null)
    {
        var test = Prepare(layout, prefsFolder);
        Player.cityLvl = cityLvl;
        Resources.Instantiate("Prefabs/city" + cityLvl);
        test.Step();
        return test;
    }

    /// <summary>
    /// Like <see cref="Create"/> without creating a city: for tests that start the game through a load. With
    /// <paramref name="withInterface"/> the dialogs and panels are there too.
    /// </summary>
    public static TestCity Prepare((int size, ZoneType zone)[]? layout = null, string? prefsFolder = null, bool withInterface = false)
    {
        GameReset.All();
        InputFeed.Reset();
        PlayerPrefs.ResetForTests(prefsFolder);
        var scene = TestScene.Create();
        // Templates outlive a test: a tutorial stand-in left by one would take the screen at every later city change.
        Resources.Remove(Hud.TutFocusPath);
        if (withInterface)
        {
            GameTemplates.RegisterAll();
        }
        else
        {
            WorldTemplates.RegisterAll();
        }
        var lots = layout ?? Standard;
        for (var c = 1; c <= City.popLimits.Length; c++)
        {
            Resources.Register("Prefabs/city" + c, () => Build(lots));
        }
        return new TestCity(scene);
    }

    public static Lot Lot(int index) => city.lots.Single(l => l.gameObject.name == "lot" + index);

    /// <summary>Frames of <paramref name="dt"/> real seconds, the clock moving with them.</summary>
    public void Step(int frames = 1, float dt = 1 / 30f) => scene.Step(frames, dt);

    /// <summary>One frame that ends exactly at local time <paramref name="local"/>.</summary>
    public void StepTo(DateTime local)
    {
        var dt = local - GameClock.Now;
        clock.Advance(dt);
        Scene.Step((float)dt.TotalSeconds);
    }

    /// <summary>Buys a lot for sale the way the purchase panel does, with coins enough for it.</summary>
    public static Lot Buy(int index, ZoneType zone)
    {
        var lot = Lot(index);
        Player.coins = Math.Max(Player.coins, City.LotPurchasePrice(lot));
        Assert.True(LotSales.BuyAndZone(lot, zone).Done, "lot" + index + " could not be bought");
        return lot;
    }

    /// <summary>Lets every running construction reach its end and steps the frame that completes them.</summary>
    public void FinishConstructions()
    {
        var end = city.lots.Where(l => l.isBuilding()).Select(l => l.constructTime).DefaultIfEmpty(GameClock.Now).Max();
        StepTo(end > GameClock.Now ? end : GameClock.Now.AddTicks(1));
    }

    static SceneObject Build((int size, ZoneType zone)[] lots)
    {
        var root = new SceneObject("testcity");
        WorldTemplates.Child(root, "minScroll").transform.position = new Vector3(-5000, 0, -5000);
        WorldTemplates.Child(root, "maxScroll").transform.position = new Vector3(5000, 0, 5000);
        WorldTemplates.Child(root, "Sun").AddComponent<Light>();
        WorldTemplates.Child(root, "cars");
        for (var i = 0; i < lots.Length; i++)
        {
            var obj = WorldTemplates.Child(root, "lot" + i);
            obj.tag = "lot";
            obj.transform.localPosition = new Vector3(200 * i, 0, 0);
            obj.AddComponent<BoxCollider>().size = new Vector3(lots[i].size, 1, lots[i].size);
            WorldTemplates.ModelObject("ground", "lot" + lots[i].size).transform.SetParent(obj.transform, false);
            var lot = obj.AddComponent<Lot>();
            lot.lotSize = lots[i].size;
            lot.type = lots[i].zone;
        }
        root.AddComponent<City>();
        return root;
    }
}
