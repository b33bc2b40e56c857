using Voxbury.Game.State;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>
    /// Saved lots keyed as this city's layout has them. A layout may move a special lot to another lot of its size
    /// (the bank, city hall and parking garage once stood side by side); a save from before still keys it by its old
    /// place. Such a record and the record of the normal lot now standing at the new place swap keys, so the special
    /// building and the player's lot both carry on. Saves of the current layout come back unchanged.
    /// </summary>
    Dictionary<string, DSO> FollowMovedSpecialLots(Dictionary<string, DSO> saved)
    {
        var result = saved;
        var specialNames = lots.Where(l => l.IsSpecial()).Select(l => l.gameObject.name).ToHashSet();
        foreach (var lot in lots.Where(l => l.IsSpecial()))
        {
            var here = lot.gameObject.name;
            if (result.TryGetValue(here, out var record) && SavedZone(record) == lot.type)
            {
                continue;
            }
            var from = result.FirstOrDefault(kv => SavedZone(kv.Value) == lot.type && !specialNames.Contains(kv.Key)
                && lots.Any(l => l.gameObject.name == kv.Key && l.lotSize == lot.lotSize)).Key;
            if (from == null)
            {
                continue;
            }
            result = new Dictionary<string, DSO>(result);
            var moved = result[from];
            result.Remove(from);
            if (record != null)
            {
                result[from] = record;
            }
            result[here] = moved;
        }
        return result;
    }

    static ZoneType? SavedZone(DSO record) => record.TryGetValue("z", out var z) && z is int zone ? (ZoneType)zone : null;
}
