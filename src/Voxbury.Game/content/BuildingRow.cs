using Voxbury.Game.Cities;
using Voxbury.Game.State;

namespace Voxbury.Game.Content;

/// <summary>Builds catalogue rows with their keys in the fixed order the save and the lists rely on.</summary>
internal static class BuildingRow
{
    public static DSO Make(int size, string fab, ZoneType type, string lvl, string name, string? dp = null, int? boost = null)
    {
        var row = new DSO
        {
            ["size"] = size,
            ["fab"] = fab,
            ["type"] = type,
            ["lvl"] = lvl,
            ["name"] = name,
        };
        if (dp != null)
        {
            row["dp"] = dp;
        }
        if (boost != null)
        {
            row["boost"] = boost.Value;
        }
        return row;
    }

    /// <summary>A zone building, whose lot size is the number its model id starts with ("32x…", "64x…").</summary>
    public static DSO Zone(string fab, ZoneType type, string lvl, string name, string? dp = null, int? boost = null) =>
        Make(int.Parse(fab.AsSpan(0, 2)), fab, type, lvl, name, dp, boost);
}
