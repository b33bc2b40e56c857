namespace Voxbury.Game.Cities;

public sealed partial class Lot
{
    /// <summary>Coins this lot earns in the given game seconds: 0 for empty and special lots.</summary>
    public double EarningsForSeconds(float seconds) => EarningsForSeconds(seconds, LotEarningFactors.Current());

    /// <summary>The same with the city's multipliers already taken for this frame.</summary>
    public double EarningsForSeconds(float seconds, in LotEarningFactors factors)
    {
        if (IsEmpty() || IsSpecial())
        {
            return 0;
        }
        // A zone lot's level with the AddLotLvl upgrade, as lotLvl reads it.
        var level = _lotLvl + factors.addLotLvl;
        if (level != lll)
        {
            // Keyed by level alone: a base taken mid-construction keeps its smaller linear term
            // until the level moves again.
            var c = isBuilding() ? 1 : 0;
            var m = lotSize == 32 ? 1 : 4;
            eB1 = (MathF.Pow(level, 1.85f) + 5f * (level - c)) * m;
            lll = level;
        }
        var e = eB1 * seconds;
        e *= factors.ForZone(type);
        e *= factors.allLots;
        if (lotSize > 32)
        {
            e *= factors.largeLots;
        }
        if (boostPercent > 0)
        {
            e += e * (boostPercent / 100f);
        }
        eBase = e;
        return e;
    }
}
