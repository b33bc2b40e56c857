using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>One record per lot, keyed by the lot's object name, keys in the order the loader applies them.</summary>
    public Dictionary<string, DSO> SaveLots()
    {
        var records = new Dictionary<string, DSO>(lots.Length);
        foreach (var lot in lots)
        {
            var begun = lot.constructTime.Ticks - GameState.RefDateTicks;
            records[lot.gameObject.name] = new DSO(6)
            {
                ["l"] = lot.rawLotLvl,
                ["z"] = (int)lot.type,
                ["f"] = lot.IsEmpty() ? "" : lot.buildingInfo?.Str("fab") ?? "",
                ["r"] = (double)lot.bRot,
                ["b"] = begun < 0 ? 0L : begun,
                ["h"] = lot.historical,
            };
        }
        return records;
    }

    /// <summary>
    /// Applies saved lots to this starting city. Level and zone come before the building so the
    /// power lot draws the stage of its saved level; a construction running at save time is finished.
    /// </summary>
    public void LoadLots(Dictionary<string, DSO> lotDatas)
    {
        smallLotsOwned = largeLotsOwned = 0;
        var now = GameClock.SteadyNow;
        foreach (var lot in lots)
        {
            if (!lotDatas.TryGetValue(lot.gameObject.name, out var rec))
            {
                continue;
            }
            // A level or zone beyond an int can only come from a damaged save: left as the template has it.
            if (rec.TryGetValue("l", out var l) && l is int level)
            {
                lot.lotLvl = level;
                if (!lot.IsSpecial())
                {
                    totalLotLvls += lot.rawLotLvl - 1;
                    if (lot.rawLotLvl > 1)
                    {
                        CountOwned(lot);
                    }
                }
            }
            if (rec.TryGetValue("r", out var r) && r is double rot)
            {
                lot.bRot = (float)rot;
            }
            if (rec.TryGetValue("z", out var z) && z is int zone)
            {
                lot.type = (ZoneType)zone;
            }
            if (rec.TryGetValue("f", out var f) && f is string fab)
            {
                if (lot.type == ZoneType.Power)
                {
                    lot.MakeEmpty();
                }
                // A special lot other than the power plant already stands and keeps its building.
                if (fab.Length > 0 && lot.IsEmpty() && BuildingDefs.infoWithFab(fab) is { } row)
                {
                    lot.SetBuilding(row);
                }
            }
            if (rec.TryGetValue("b", out var b) && IsInteger(b))
            {
                var ticks = GameState.RefDateTicks + Convert.ToInt64(b);
                if (ticks >= 0 && ticks <= DateTime.MaxValue.Ticks)
                {
                    lot.constructTime = new DateTime(ticks);
                }
                else
                {
                    Log.Write("Saved lot " + lot.gameObject.name + " has a construction time out of range: " + b);
                }
            }
            if (lot.constructTime > now && lot.buildingInfo != null)
            {
                lot.constructTime = now;
            }
            if (rec.TryGetValue("h", out var h) && h is bool historical)
            {
                lot.historical = historical;
            }
        }
    }

    void CountOwned(Lot lot)
    {
        if (lot.IsLarge)
        {
            largeLotsOwned++;
        }
        else
        {
            smallLotsOwned++;
        }
    }

    static bool IsInteger(object value) => value is int or long;
}
