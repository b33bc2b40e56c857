/*
 * Offers one construction row for size 32 and one for 64, alike in type, name and range, so size
 * tells them apart.
 */
using Voxbury.Game.Cities;
using Voxbury.Game.State;

namespace Voxbury.Game.Content;

/// <summary>What a lot shows while a construction runs.</summary>
internal static class BuildingRowsPlaceholders
{
    public static IEnumerable<DSO> Rows() =>
    [
        BuildingRow.Make(32, "32x000", ZoneType.Construction, "1-100", "New Construction"),
        BuildingRow.Make(64, "64x000", ZoneType.Construction, "1-100", "New Construction"),
    ];
}
