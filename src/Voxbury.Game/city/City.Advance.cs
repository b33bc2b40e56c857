using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.Traffic;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>
    /// Replaces the loaded city with a fresh one for <see cref="Player.cityLvl"/> (every lot as its template has it),
    /// saves, and opens the new city's welcome page.
    /// </summary>
    public static void Advance()
    {
        Car.turnPoints.Clear();
        Car.nextPointCache.Clear();
        Boat.turnPoints.Clear();
        carsUnlocked = planesUnlocked = boatsUnlocked = 0;
        bankEarn = -double.MaxValue;
        if (instance != null)
        {
            SceneObject.DestroyImmediate(instance.gameObject);
        }
        Log.Write("instantiate city: Prefabs/city" + Player.cityLvl);
        Resources.Instantiate("Prefabs/city" + Player.cityLvl);
        GameView.port.ForgetCachedPanels();
        GameView.port.PopulationChanged();
        Player.Save();
        if (QMSocial.AchievementForCity(Player.cityLvl) is { } achievement)
        {
            QMSocial.SubmitAchievement(achievement, 100);
        }
        QMNotificationManager.Register();
        Player.tutStep = TutorialRows.LastTutStep + Player.cityLvl;
        GameView.port.ShowTutorialStep();
    }

    /// <summary>The coins a city starts with: the world's amount times the city's place in its world.</summary>
    public static double StartCoinsFor(int cityLvl) => Player.StartCoins[WorldNumForCity(cityLvl)] * ((cityLvl - 1) % 8 + 1);

    /// <summary>Development aid: move the game to city <paramref name="city"/> as if the player had just arrived there.</summary>
    public static void JumpTo(int city)
    {
        Player.cityLvl = Math.Clamp(city, 1, popLimits.Length);
        Purse.StartCoinsAt(StartCoinsFor(Player.cityLvl));
        Player.earnRate = 0;
        Advance();
    }
}
