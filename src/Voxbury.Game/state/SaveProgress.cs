namespace Voxbury.Game.State;

/// <summary>
/// How far a save has been played, in what only grows in play: taps; prestiges; within a prestige, lifetime earnings
/// and the city reached; within a city, the lots owned. Damage that a reader mends (a dropped lot, fewer taps, another
/// city with the same lots) shows as a save that does not hold an earlier one's progress.
/// </summary>
internal static class SaveProgress
{
    /// <summary>True when <paramref name="later"/> holds all of <paramref name="earlier"/>'s progress.</summary>
    public static bool Covers(GameState later, GameState earlier)
    {
        if (later.pTaps < earlier.pTaps || later.pCompls < earlier.pCompls)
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
        return later.pCityLvl > earlier.pCityLvl || OwnedLots(later) >= OwnedLots(earlier);
    }

    /// <summary>Lots bought (raw level above 1) in the save's city.</summary>
    public static int OwnedLots(GameState gs) => gs.cLots.Values.Count(r => r.TryGetValue("l", out var l) && l is int level && level > 1);
}
