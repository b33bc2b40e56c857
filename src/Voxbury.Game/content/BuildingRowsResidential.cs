/*
 * Supplies the regular residential rows of the catalogue. The table holds only what differs
 * between homes, and Rows adds the zone type and lets BuildingRow.Zone read the lot size from the
 * id. BuildingDefs copies the rows once into its list, where randInfo filters them by size, zone
 * and level and draws one at random.
 */
using Voxbury.Game.Cities;

namespace Voxbury.Game.Content;

/// <summary>The regular homes every player can build from the start.</summary>
internal static class BuildingRowsResidential
{
    /// <summary>
    /// A top of exactly 100 leaves the range open, while a lower top is a real limit: at level 9
    /// "Trailer Homes" (1-8) has dropped out and "Cheri Duplex" (8-100) fits. "Trailer Park" is the
    /// only 64 row here that starts at level 1, so without it a level 1 draw for that size depends
    /// on unlocked buildings.
    /// </summary>
    static readonly (string fab, string name, string lvl)[] table =
    [
        ("32x002", "Bella Norte House",      "10-100"),
        ("32x003", "Millbrook Apartments",   "20-100"),
        ("32x004", "Oakhurst Apartments",    "20-100"),
        ("32x009", "Pueblo",                 "1-100"),
        ("32x012", "Trailer Homes",          "1-8"),
        ("32x016", "Canary House",           "1-100"),
        ("32x019", "Cheri Duplex",           "8-100"),
        ("32x031", "Gray House",             "1-100"),
        ("32x036", "Manufactured Home",      "1-100"),
        ("32x038", "Cozy Apartments",        "6-100"),
        ("32x043", "Farmhouse",              "1-100"),
        ("32x046", "Flamingo Apartments",    "6-100"),
        ("32x050", "Moss Creek Apartments",  "10-100"),
        ("32x053", "Pocketspire",            "20-100"),
        ("32x059", "Palm Bay Condos",        "10-100"),
        ("32x061", "Bungalow",               "7-100"),
        ("32x064", "Blue House",             "1-100"),
        ("32x066", "BlueMod House",          "10-100"),
        ("32x067", "Luxe Apartments",        "10-100"),
        ("32x068", "Redroof Apartments",     "6-100"),
        ("32x069", "Tudor House",            "6-100"),
        ("32x071", "Mission House",          "6-100"),
        ("32x075", "Alto House",             "4-100"),
        ("32x076", "Villa House",            "6-100"),
        ("32x077", "Stucco House",           "3-100"),
        ("32x078", "Lavender House",         "4-100"),
        ("32x080", "Garden House",           "4-100"),
        ("32x081", "Hedge House",            "1-100"),
        ("32x086", "Cherrywood Apartments",  "8-100"),
        ("32x087", "Village Apartments",     "8-100"),
        ("32x088", "Shadowridge Apartments", "8-100"),
        ("64x009", "Empire Apartments",      "15-100"),
        ("64x012", "Trailer Park",           "1-10"),
        ("64x015", "Bluebird Apartments",    "2-100"),
        ("64x017", "Twotone Apartments",     "6-100"),
        ("64x018", "Brownstone Apartments",  "2-100"),
        ("64x026", "Metronome Condos",       "15-100"),
        ("64x042", "Villas Armas",           "15-100"),
    ];

    /// <summary>
    /// Each id must start with two digits, since they become the size: "64x009" gives 64.
    /// </summary>
    public static IEnumerable<BuildingRow> Rows() => table.Select(r => BuildingRow.Zone(r.fab, ZoneType.Residential, r.lvl, r.name));
}
