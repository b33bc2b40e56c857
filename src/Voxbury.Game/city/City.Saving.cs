using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>Far beyond any city played: a saved level above it is damage (its earnings would overflow).</summary>
    public const int MaxLotLevel = 100_000;

    /// <summary>One record per lot, keyed by the lot's object name, keys in the order the loader applies them.</summary>
    public Dictionary<string, DSO> SaveLots()
    {
        var records = new Dictionary<string, DSO>(lots.Length);
        foreach (var lot in lots)
        {
            var begun = lot.constructTime.Ticks - GameState.RefDateTicks;
            records[lot.gameObject.name] = new DSO(6)
            {
                ["l"] = Boxes.Int(lot.rawLotLvl),
                ["z"] = Boxes.Int((int)lot.type),
                ["f"] = lot.IsEmpty() ? "" : lot.buildingInfo?.Fab ?? "",
                ["r"] = Boxes.Double(lot.bRot),
                ["b"] = Boxes.Long(begun < 0 ? 0L : begun),
                ["h"] = Boxes.Bool(lot.historical),
            };
        }
        return records;
    }

    /// <summary>
    /// Applies saved lots to this starting city. Level and zone come before the building so the
    /// power lot draws the stage of its saved level; a construction running at save time is finished.
    /// Whatever of the records cannot be applied is logged, one line each, and counted for the player's save check.
    /// </summary>
    public void LoadLots(Dictionary<string, DSO> lotDatas)
    {
        smallLotsOwned = largeLotsOwned = 0;
        lotDatas = FollowMovedSpecialLots(lotDatas);
        var now = GameClock.SteadyNow;
        var skipped = new List<string>();
        var unsaved = 0;
        foreach (var name in lotDatas.Keys.Except(lots.Select(l => l.gameObject.name)))
        {
            skipped.Add(name + " (no such lot in this city)");
        }
        foreach (var lot in lots)
        {
            if (!lotDatas.TryGetValue(lot.gameObject.name, out var rec))
            {
                unsaved++;
                continue;
            }
            // The special lots stand where the layout puts them: a record that disagrees belongs to another city.
            if (rec.TryGetValue("z", out var saved) && saved is int savedZone && Lot.IsSpecialType((ZoneType)savedZone) | lot.IsSpecial()
                && savedZone != (int)lot.type)
            {
                skipped.Add(lot.gameObject.name + " (zone " + savedZone + " on a lot of zone " + (int)lot.type + ")");
                continue;
            }
            // A level or zone out of range can only come from a damaged save: left as the template has it.
            if (rec.TryGetValue("l", out var l) && l is int level && Kept(level is >= 1 and <= MaxLotLevel, lot, "l", l, skipped))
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
            if (rec.TryGetValue("r", out var r) && r is double rot && Kept(double.IsFinite(rot), lot, "r", r, skipped))
            {
                lot.bRot = (float)rot;
            }
            if (rec.TryGetValue("z", out var z) && z is int zone && Kept(Enum.IsDefined((ZoneType)zone), lot, "z", z, skipped))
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
                    Kept(false, lot, "b", b, skipped);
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
        foreach (var entry in skipped)
        {
            Log.Write("Saved lots: " + entry + " dropped, left as the city has it");
        }
        Player.LotsApplied(skipped.Count, unsaved);
    }

    /// <summary>True when a saved lot value may be applied; otherwise it is noted for the load's one log line.</summary>
    static bool Kept(bool inRange, Lot lot, string key, object value, List<string> skipped)
    {
        if (!inRange)
        {
            skipped.Add(lot.gameObject.name + "." + key + " " + value);
        }
        return inRange;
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
