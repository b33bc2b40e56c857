using Voxbury.Game.Cities;

namespace Voxbury.Game.Content;

/// <summary>
/// One building of the catalogue, shared and read only. The fields are the catalogue's keys: "size"
/// (32, 64 or 128), "fab" (the model id, also the template "Prefabs/" + id), "type", "lvl" (the
/// inclusive level range "min-max"), "name", "dp" (the flavour counter's label, Business and Service
/// buildings only) and "boost" (percent, special buildings only).
/// </summary>
public sealed record BuildingRow(int Size, string Fab, ZoneType Type, string Lvl, string Name, string? Dp = null, int? Boost = null)
{
    /// <summary>A zone building, whose lot size is the number its model id starts with ("32x…", "64x…").</summary>
    public static BuildingRow Zone(string fab, ZoneType type, string lvl, string name, string? dp = null, int? boost = null) =>
        new(int.Parse(fab.AsSpan(0, 2)), fab, type, lvl, name, dp, boost);
}
