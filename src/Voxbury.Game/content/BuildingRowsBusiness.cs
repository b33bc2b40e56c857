/*
 * Keeps the business-zone buildings as a compact table of tuples and turns them into catalogue
 * rows on request. Rows() walks the table from top to bottom and hands each tuple to
 * BuildingRow.Zone, which takes the lot size from the model id and sets the keys in their fixed
 * order. The zone type is supplied once for the whole table, so farms and factories are Business
 * just as shops are. Only the tuples are kept here; the DSO rows are made anew for whoever
 * enumerates them.
 */
using Voxbury.Game.Cities;
using Voxbury.Game.State;

namespace Voxbury.Game.Content;

/// <summary>The regular shops, offices, farms and factories every player can build from the start.</summary>
internal static class BuildingRowsBusiness
{
    /// <summary>
    /// Each "fab" must start with two digits, because they become the lot size: "64x008" gives 64.
    /// "lvl" is a range with both ends included, so Abandoned Lot at "1-4" fits level 4 but not
    /// level 5. On 64 lots only Dairy, Large Cornfield and Family Farm cover levels 1 and 2, as
    /// Strip Mall starts at 3; without them those levels would have no large business building.
    /// Identify a row by "fab", not by "dp", which can repeat, as "Lattes served" does.
    /// </summary>
    static readonly (string fab, string name, string lvl, string dp)[] table =
    [
        ("32x001", "Catsup Clinic",       "5-100",  "Reflexes tested"),
        ("32x005", "Pepper's Petshop",    "6-100",  "Hamsters escaped"),
        ("32x006", "Pump 'n Go Gas",      "1-100",  "Tanks filled"),
        ("32x025", "Orchard",             "1-10",   "Worms found"),
        ("32x026", "Brewvox Coffee",      "10-100", "Lattes served"),
        ("32x027", "Abandoned Lot",       "1-4",    "Complaints filed"),
        ("32x018", "Buzz Hut",            "5-100",  "Lattes served"),
        ("32x015", "Elm Shop",            "5-100",  "Items sold"),
        ("32x030", "Pizza Place",         "7-100",  "Deliveries"),
        ("32x034", "Warehouse",           "1-100",  "Boxes stacked"),
        ("32x041", "Cornfield",           "1-10",   "Crows fed"),
        ("32x042", "Field",               "1-8",    "Grass baled"),
        ("32x044", "Barn",                "1-8",    "Animals sheltered"),
        ("32x045", "Silos",               "1-10",   "Mice fed"),
        ("32x047", "Tire Shop",           "5-100",  "Tires rotated"),
        ("32x048", "Dental Office",       "5-100",  "Teeth cleaned"),
        ("32x049", "Ice Cream Stand",     "3-100",  "Cones served"),
        ("32x051", "Legal Offices",       "9-100",  "Lawsuits filed"),
        ("32x054", "Billboard",           "3-12",   "Grafitti removed"),
        ("32x055", "Minimart",            "3-100",  "Large drinks sold"),
        ("32x057", "Gray & Grey Offices", "7-100",  "Memos sent"),
        ("32x065", "Town Corner",         "4-100",  "Receipts printed"),
        ("32x070", "Diner",               "3-100",  "Cups of joe served"),
        ("32x072", "Sushi Restaurant",    "7-100",  "Rolls served"),
        ("32x073", "Quickstop",           "3-100",  "Windshields washed"),
        ("32x079", "Taco Shop",           "5-100",  "Tacos eaten"),
        ("32x082", "Greystone Offices",   "6-100",  "Leases signed"),
        ("32x083", "Fast Food",           "5-100",  "Orders to go"),
        ("32x084", "Veterinary Clinic",   "5-100",  "Animals coned"),
        ("32x085", "Creative Studios",    "8-100",  "Pieces sold"),
        ("32x089", "Cheese Shop",         "8-100",  "Cheeses sold"),
        ("32x090", "Flower Shop",         "8-100",  "Bouquets sold"),
        ("32x091", "Art Gallery",         "10-100", "Paintings sold"),
        ("32x092", "Jewelry Store",       "10-100", "Rings sold"),
        ("32x095", "Laundromat",          "3-100",  "Sweaters shrunk"),
        ("32x096", "Motorcycle Dealer",   "6-100",  "Motorcycles sold"),
        ("32x097", "Electronic Store",    "6-100",  "Printers sold"),
        ("32x098", "Fried Chicken",       "3-100",  "Buckets sold"),
        ("32x099", "Health Food",         "6-100",  "Organic apples sold"),
        ("32x100", "Pharmacy",            "4-100",  "Prescriptions filled"),
        ("64x008", "YumTown Supermarket", "10-100", "Aisle cleanups"),
        ("64x004", "Hotel Azul",          "8-100",  "Keys lost"),
        ("64x005", "Linguini Kitchen",    "8-100",  "Tomatoes sauced"),
        ("64x006", "LLP Offices",         "10-100", "Interns hired"),
        ("64x010", "Dairy",               "1-10",   "Cows milked"),
        ("64x011", "Large Cornfield",     "1-8",    "Crows fed"),
        ("64x021", "Box Factory",         "6-100",  "Boxes shipped"),
        ("64x024", "Chemical Factory",    "8-100",  "Solvents created"),
        ("64x027", "Strip Mall",          "3-100",  "Storefronts leased"),
        ("64x030", "Shopping Center",     "10-100", "Mall cops employed"),
        ("64x032", "Big Box Store",       "10-100", "Memberships sold"),
        ("64x039", "Car Dealership",      "6-100",  "Cars sold"),
        ("64x043", "Star Tower",          "15-100", "Offices leased"),
        ("64x045", "Family Farm",         "1-10",   "Pigs fed"),
        ("64x048", "High-Tech Lab",       "8-100",  "Products developed"),
        ("64x055", "Metal Supply",        "4-100",  "I-beams sold"),
        ("64x067", "Seafood Restaurant",  "10-100", "Chowders served"),
        ("64x068", "Bottling Plant",      "8-100",  "Bottles missing"),
    ];

    /// <summary>
    /// Select is lazy, so nothing is built until the result is enumerated, and a second enumeration
    /// builds a second set of DSO objects. Callers that compare or change rows by reference must
    /// store them in a list first. A "fab" without two leading digits therefore throws during
    /// enumeration, not when Rows() is called. No boost is passed, so these rows have no "boost"
    /// key at all.
    /// </summary>
    public static IEnumerable<DSO> Rows() => table.Select(r => BuildingRow.Zone(r.fab, ZoneType.Business, r.lvl, r.name, r.dp));
}
