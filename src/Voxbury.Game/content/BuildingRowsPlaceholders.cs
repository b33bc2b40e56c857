using Voxbury.Game.Cities;

namespace Voxbury.Game.Content;

/// <summary>What a lot shows while a construction runs.</summary>
internal static class BuildingRowsPlaceholders
{
    public static IEnumerable<BuildingRow> Rows() =>
    [
        new BuildingRow(32, "32x000", ZoneType.Construction, "1-100", "New Construction"),
        new BuildingRow(64, "64x000", ZoneType.Construction, "1-100", "New Construction"),
    ];
}
