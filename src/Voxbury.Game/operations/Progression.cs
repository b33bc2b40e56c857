using System.Globalization;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Operations;

/// <summary>Moving through the cities: on to the next one at its population goal, or back to city 1 for keys (prestige).</summary>
public static class Progression
{
    /// <summary>The population goal of the city the player is in is reached.</summary>
    public static bool GoalReached() => (City.instance?.GetPopulation() ?? 0) >= City.popLimits[Player.cityLvl - 1];

    /// <summary>
    /// The city left behind keeps paying as a regional branch, coins start again, the next city loads (and saves).
    /// The level button offers it only at the goal; the balance run also leaves a city it could not finish.
    /// </summary>
    public static OperationResult NextCity()
    {
        if (Player.cityLvl >= City.popLimits.Length)
        {
            return OperationResult.Refused("This is the last city: prestige to return to City 1");
        }
        var world = City.WorldNum();
        var bankLevel = City.instance?.bankLot?.lotLvl ?? 0;
        Player.pastEarnRates[Player.cityLvl.ToString(CultureInfo.InvariantCulture)] = Player.earnRate * (bankLevel * 0.002 + 1);
        Player.cityLvl += 1;
        Purse.StartCoinsAt(City.StartCoinsFor(Player.cityLvl));
        Player.earnRate = 0;
        if (City.WorldNum() > world)
        {
            // Branches only pay within their own world.
            Player.pastEarnRates.Clear();
        }
        UpgradeDefs.ClearCounts();
        City.Advance();
        return OperationResult.Ok;
    }

    /// <summary>Pays the keys a prestige earns now and starts the game again in city 1; what the player owns for good stays.</summary>
    public static OperationResult Prestige()
    {
        var k = City.instance?.KeysEarned() ?? 0;
        Purse.Receive(Currency.Keys, k);
        QMSocial.IncrementEvent(QMSocial.Evt_KeysCollected, k);
        QMSocial.SubmitScore((long)(Player.keysSpent + Player.keys), QMSocial.BoardIdKeys);
        Purse.StartCoinsAt(Player.StartCoins[0]);
        Player.cityLvl = 1;
        Player.earnRate = 0;
        City.totalEarn = 0;
        Player.completions += 1;
        QMSoundManager.PlaySound("cheer");
        UpgradeDefs.ClearCounts();
        Player.pastEarnRates.Clear();
        City.Advance();
        return OperationResult.Ok;
    }
}
