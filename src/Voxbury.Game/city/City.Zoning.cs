/*
 * Rewrites the zone type of the normal lots of one size in two passes. The first clears the types
 * and finds the bounds of the lots; the second maps each position into a noise field and takes a
 * zone from a fixed quota. When the preferred zone is used up, another with quota left is chosen,
 * and after that a random one.
 */
using Voxbury.Engine;
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>
    /// Authoring aid: spreads Residential, Business and Service evenly over the normal lots of one
    /// size, grouped by a noise field so that neighbourhoods form. Never called in play.
    /// </summary>
    public void SetZones(int lSize)
    {
        var candidates = lots.Where(l => !l.IsSpecial() && l.lotSize == lSize).ToList();
        float minX = 0, minZ = 0, maxX = 0, maxZ = 0;
        foreach (var lot in candidates)
        {
            lot.type = ZoneType.None;
            var p = lot.transform.position;
            minX = MathF.Min(minX, p.X);
            minZ = MathF.Min(minZ, p.Z);
            maxX = MathF.Max(maxX, p.X);
            maxZ = MathF.Max(maxZ, p.Z);
        }
        // Integer division: 10 lots give 3 per zone, and the last lot gets a random type.
        var group = candidates.Count / 3;
        var remaining = new Dictionary<ZoneType, int>
        {
            [ZoneType.Residential] = group,
            [ZoneType.Service] = group,
            [ZoneType.Business] = group,
        };
        // Depends only on completions and city: 2 completions in city 3 give 9.
        var seed = (float)Player.completions * Player.cityLvl + Player.cityLvl;
        YbRandom.Seed((int)seed);
        foreach (var lot in candidates)
        {
            var p = lot.transform.position;
            var noise = PerlinNoise.Sample(
                (p.X - minX) / (maxX - minX) * Player.cityLvl + seed,
                (p.Z - minZ) / (maxZ - minZ) * Player.cityLvl + seed);
            var preferred = noise < 0.5f ? ZoneType.Residential : ZoneType.Business;
            if (remaining[preferred] >= 1)
            {
                lot.type = preferred;
                Log.Write("Setting preferred zone: " + preferred + " " + RemainingText(remaining));
            }
            else if (new[] { ZoneType.Service, ZoneType.Business, ZoneType.Residential }.FirstOrDefault(z => remaining[z] >= 1) is var alternate
                && alternate != ZoneType.None)
            {
                // Service is tried first, as the noise only ever prefers the other two.
                // FirstOrDefault gives the enum's zero value when the quotas are spent, so the
                // test relies on that value being None.
                lot.type = alternate;
                Log.Write("Setting alternate zone: " + alternate + " " + RemainingText(remaining));
            }
            else
            {
                lot.type = Lot.RandomType();
                Log.Write("Setting random zone: " + lot.type + " " + RemainingText(remaining));
                continue;
            }
            remaining[lot.type]--;
        }
        // Ends the fixed seeding, so later draws do not follow from it.
        YbRandom.RandomizeSeed();
    }

    static string RemainingText(Dictionary<ZoneType, int> remaining) =>
        "R" + remaining[ZoneType.Residential] + " B" + remaining[ZoneType.Business] + " S" + remaining[ZoneType.Service];
}
