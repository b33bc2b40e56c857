/*
 * Supplies the regular service rows of the catalogue, each with the label of its flavour counter.
 * Rows turns the table into BuildingRow records, taking the lot size from the id, and BuildingDefs
 * copies them into its list. From there they are drawn at random for service lots, listed in this
 * order and looked up by id. Eight of the ids are also targets in MissionRows, so changing an id
 * here means changing it there too.
 */
using Voxbury.Game.Cities;

namespace Voxbury.Game.Content;

/// <summary>The regular public buildings and open spaces every player can build from the start.</summary>
internal static class BuildingRowsService
{
    /// <summary>
    /// All ranges end in 100, which on zone buildings means no upper limit, so only the lower
    /// number decides when a row joins the draw. For a 64 lot at level 1 four rows here qualify:
    /// "Baseball Field", "Community Pool", "Soccer Field" and "Large Green Space". The draw is
    /// uniform over rows, so a repeated row would come up twice as often.
    /// </summary>
    static readonly (string fab, string name, string lvl, string dp)[] table =
    [
        ("32x010", "Mini Playground",    "1-100",  "Toys lost"),
        ("32x011", "Water Tower",        "1-100",  "Leaks patched"),
        ("32x007", "Mini Park",          "5-100",  "Pigeons fed"),
        ("32x014", "Community Garden",   "1-100",  "Weeds pulled"),
        ("32x017", "Public Parking Lot", "1-100",  "Cars towed"),
        ("32x020", "Public Library",     "5-100",  "Books returned"),
        ("32x023", "Tennis Court",       "5-100",  "Balls lost"),
        ("32x028", "Pumping Station",    "1-100",  "Water tanks filled"),
        ("32x032", "Pond",               "1-100",  "Ducks fed"),
        ("32x033", "Pet Cemetery",       "1-100",  "Flowers laid"),
        ("32x035", "Water Tank",         "1-100",  "Gallons stored"),
        ("32x037", "Jail",               "10-100", "Prisoners housed"),
        ("32x040", "Preschool",          "5-100",  "Naps taken"),
        ("32x052", "Basketball Court",   "5-100",  "Three-pointers"),
        ("32x058", "Small Plaza",        "5-100",  "Hotdogs sold"),
        ("32x062", "Post Office",        "5-100",  "Letters mailed"),
        ("32x063", "DMV",                "5-100",  "Cars registered"),
        ("32x101", "Green Space",        "1-100",  "Birds nested"),
        ("32x102", "Small Forest",       "1-100",  "Kilos of CO2 absorbed"),
        ("32x103", "Fountain Park",      "5-100",  "Newspapers read"),
        ("64x002", "Fire Station",       "5-100",  "Trucks washed"),
        ("64x003", "Hospital",           "7-100",  "Patients discharged"),
        ("64x007", "Police Station",     "10-100", "Mugshots taken"),
        ("64x013", "Baseball Field",     "1-100",  "Homeruns hit"),
        ("64x014", "Community Pool",     "1-100",  "Cannonballs"),
        ("64x019", "Soccer Field",       "1-100",  "Goals scored"),
        ("64x028", "Recycling Center",   "5-100",  "Cans recycled"),
        ("64x029", "Treatment Plant",    "5-100",  "Goldfish found"),
        ("64x035", "Elementary School",  "3-100",  "Notes passed"),
        ("64x036", "High School",        "7-100",  "Tests taken"),
        ("64x041", "Power Substation",   "5-100",  "Megawatts transferred"),
        ("64x044", "Large Parking Lot",  "3-100",  "Doors dinged"),
        ("64x046", "Bus Depot",          "10-100", "Bus tickets sold"),
        ("64x047", "City Dump",          "6-100",  "Matresses discarded"),
        ("64x051", "Cemetery",           "7-100",  "Wreaths laid"),
        ("64x057", "Prison",             "8-100",  "Auto plates stamped"),
        ("64x059", "Middle School",      "5-100",  "Spitballs shot"),
        ("64x089", "Large Green Space",  "1-100",  "Squirrels spotted"),
    ];

    /// <summary>
    /// The table has the name before the level range, but Zone takes the range first; both are
    /// strings, so swapping them would still compile and leave a range that fits no lot.
    /// </summary>
    public static IEnumerable<BuildingRow> Rows() => table.Select(r => BuildingRow.Zone(r.fab, ZoneType.Service, r.lvl, r.name, r.dp));
}
