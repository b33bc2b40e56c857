namespace Voxbury.Game.State;

/// <summary>
/// How far a save has been played, in what only grows in play: taps; prestiges; within a prestige, lifetime earnings
/// and the city reached; within a city, the lots owned. Damage that a reader mends (a dropped lot, fewer taps) shows as
/// a save that does not hold an earlier one's progress. A save that came from a partly read one may also stand in a
/// city or prestige the damage made up: the same-city comparison then asks for the earlier one's city and prestige.
/// </summary>
internal static class SaveProgress
{
    /// <summary>True when <paramref name="later"/> holds all of <paramref name="earlier"/>'s progress.</summary>
    public static bool Covers(GameState later, GameState earlier, bool sameCity = false)
    {
        if (later.pTaps < earlier.pTaps || later.pCompls < earlier.pCompls || (sameCity && later.pCompls != earlier.pCompls))
        {
            return false;
        }
        if (later.pCompls > earlier.pCompls)
        {
            return true;
        }
        if (later.cTotalEarn < earlier.cTotalEarn || later.pCityLvl < earlier.pCityLvl)
        {
            return false;
        }
        if (later.pCityLvl > earlier.pCityLvl)
        {
            return !sameCity;
        }
        return OwnedLots(later) >= OwnedLots(earlier);
    }

    /// <summary>Lots bought (raw level above 1) in the save's city.</summary>
    public static int OwnedLots(GameState gs) => gs.cLots.Values.Count(r => r.TryGetValue("l", out var l) && l is int level && level > 1);
}
