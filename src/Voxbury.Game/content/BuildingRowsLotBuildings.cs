/*
 * Supplies the catalogue rows for bank, city hall, parking, airport and port lots, which
 * BuildingDefs copies into its list and matches by size, type and level.
 */
using Voxbury.Game.Cities;

namespace Voxbury.Game.Content;

/// <summary>The fixed buildings of the special lots, the first world's before the second's.</summary>
internal static class BuildingRowsLotBuildings
{
    /// <summary>
    /// Three model ids appear twice, and the lookup by id keeps the first row, so "32x022" gives
    /// "Bank" and not "Moon Bank".
    /// </summary>
    static readonly (string fab, int size, ZoneType type, string lvl, string name)[] table =
    [
        ("32x022",    32,  ZoneType.Bank,     "1-100",     "Bank"),
        ("32x021",    32,  ZoneType.Cityhall, "1-100",     "City Hall"),
        ("32x024",    32,  ZoneType.Parking,  "1-100",     "Parking Garage"),
        ("airport",   128, ZoneType.Airport,  "1-100",     "Airport"),
        ("port",      128, ZoneType.Port,     "1-100",     "Port"),
        ("32x022",    32,  ZoneType.Bank,     "1001-1100", "Moon Bank"),
        ("32x021",    32,  ZoneType.Cityhall, "1001-1100", "Moon City Hall"),
        ("32x024",    32,  ZoneType.Parking,  "1001-1100", "Moon Parking Garage"),
        ("spaceport", 128, ZoneType.Airport,  "1001-1100", "Space Center"),
        ("roverbase", 128, ZoneType.Port,     "1001-1100", "Rover Base"),
    ];

    /// <summary>
    /// Calls the constructor directly because BuildingRow.Zone parses a size from the id, which
    /// would throw on "airport".
    /// </summary>
    public static IEnumerable<BuildingRow> Rows() => table.Select(r => new BuildingRow(r.size, r.fab, r.type, r.lvl, r.name));
}
