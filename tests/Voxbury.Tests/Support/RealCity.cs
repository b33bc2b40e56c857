using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Game.World;

namespace Voxbury.Tests.Support;

/// <summary>One of the game's own sixteen cities, built from its layout on a fresh headless scene.</summary>
internal static class RealCity
{
    /// <summary>Resets the game, makes city <paramref name="cityLvl"/> the loaded one and steps its first frame.</summary>
    public static TestScene Create(int cityLvl)
    {
        var scene = Prepare();
        Player.cityLvl = cityLvl;
        Resources.Instantiate("Prefabs/city" + cityLvl);
        scene.Step();
        return scene;
    }

    /// <summary>Resets the game with the real cities in place and no city loaded: for tests that start through a load.</summary>
    public static TestScene Prepare()
    {
        GameReset.All();
        InputFeed.Reset();
        PlayerPrefs.ResetForTests(null);
        var scene = TestScene.Create();
        WorldTemplates.RegisterAll();
        // Other tests put their small city in place of the real ones.
        for (var c = 1; c <= City.popLimits.Length; c++)
        {
            var city = c;
            Resources.Register("Prefabs/city" + city, () => WorldTemplates.BuildCity(city));
        }
        return scene;
    }
}
