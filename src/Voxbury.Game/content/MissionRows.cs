/*
 * Lists the missions as data, with type, target and texts, for MissionDefs to copy once into its
 * items. MissionDefs makes the first row whose id is not completed the current one, so the order
 * here is the order of play. It pays ten bux times the one-based position, so inserting or moving
 * a row also changes the rewards of the rows it shifts. Most descriptions come from the shared
 * constants, and the helpers M and Fab build the records.
 */
using static Voxbury.Game.Content.MissionType;

namespace Voxbury.Game.Content;

/// <summary>The fifty missions in the order the player meets them; a row's place sets its reward.</summary>
internal static class MissionRows
{
    /// <summary>
    /// The texts keep "[need]" as a literal marker for the row's target, so one sentence serves
    /// several rows. These constants share a scope with the MissionType names imported above, and
    /// one with the same name as a type would hide it.
    /// </summary>
    const string CarTypes = "Have [need] car types in your city.";
    const string Population = "Reach a population of [need].";
    const string CarBonuses = "Collect [need] car bonuses.";
    const string Construct = "Construct [need] buildings.";
    /// <summary>
    /// Here the target is a level and not a count: "bl1" asks for one building of level 20.
    /// </summary>
    const string LevelBuilding = "Construct a level [need] building.";
    const string Planes = "Have [need] airplanes in your city.";
    const string Boats = "Have [need] boats in your city.";
    const string PlaneBonuses = "Collect [need] plane bonuses.";
    const string BoatBonuses = "Collect [need] boat bonuses.";
    /// <summary>
    /// Used with BuildLvlPower, where the target is a plant level; it reads as a count because a
    /// first-world plant of level 8 shows the stage named "8 Wind Turbines".
    /// </summary>
    const string Turbines = "Build [need] wind turbines.";

    /// <summary>
    /// Ids are what the save remembers, so a renamed id makes a completed mission open again, and a
    /// repeated one would complete both rows at once. The numbers in the ids do not give the order:
    /// "pr7" comes before "pr6". By position "hc1" pays 10 bux and "pl2", the fiftieth, 500.
    /// </summary>
    public static IEnumerable<MissionRow> Rows() =>
    [
        M("hc1", HaveNumCars, 2, "New Car Smell",
            "Have [need] car types in your city.\n<color=#666666>(Open Car menu by tapping garage building)"),
        M("tut3", BuildLvlBank, 2, "Bank Upgrade!", "Upgrade the bank by tapping on your city's Bank building."),
        M("pr1", PopulationReached, 5000, "Tiny Town", Population),
        M("cb1", CarBonusesCollected, 10, "Happy Honks", CarBonuses),
        M("bc1", BuildingsConstructed, 50, "Hard Hats", Construct),
        M("hc2", HaveNumCars, 7, "Traffic Control", CarTypes),
        M("bl1", BuildLvlLot, 20, "Building Improvement", LevelBuilding),
        Fab("hf1", 2, "32x011", "Drought Relief", "Have [need] Water Towers in your city."),
        M("cb2", CarBonusesCollected, 20, "Car Tax", CarBonuses),
        M("pr2", PopulationReached, 20000, "Little Voxbury", Population),
        Fab("hf13", 1, "64x035", "Public Education", "Have [need] Elementary School in your city."),
        M("hc3", HaveNumCars, 9, "Superslab", CarTypes),
        Fab("hf3", 2, "64x013", "Play Ball!", "Have [need] Baseball Fields in your city."),
        M("bc2", BuildingsConstructed, 200, "Shovel Ready", Construct),
        M("hp1", HaveNumPlanes, 2, "Regional Airport", Planes),
        Fab("hf2", 2, "64x043", "Sky scrapers", "Have [need] Star Tower buildings in your city."),
        M("pb1", PlaneBonusesCollected, 20, "Flying High", PlaneBonuses),
        Fab("hf4", 4, "32x026", "Fully Caffeinated", "Have [need] Brewvox Coffee shops in your city."),
        M("pr3", PopulationReached, 50000, "Little Voxbury", Population),
        M("bc3", BuildingsConstructed, 1000, "Building Boom", Construct),
        Fab("hf11", 3, "64x003", "Urgent Care", "Have [need] Hospital buildings in your city."),
        M("cs1", BoatBonusesCollected, 20, "Dock Fees", BoatBonuses),
        M("hb1", HaveNumBoats, 2, "Open Waters", Boats),
        M("bl2", BuildLvlLot, 30, "Building Improvement", LevelBuilding),
        Fab("hf5", 3, "64x028", "Captain Planet", "Have [need] Recycling Centers in your city."),
        M("cb3", CarBonusesCollected, 200, "Toll Roads", CarBonuses),
        Fab("hf14", 2, "64x036", "GED", "Have [need] High School buildings in your city."),
        M("hp2", HaveNumPlanes, 4, "Jet Setter", Planes),
        Fab("hf6", 6, "32x030", "Pizza Party", "Have [need] Pizza Places in your city."),
        M("hc4", HaveNumCars, 12, "Bumper to Bumper", CarTypes),
        M("bc4", BuildingsConstructed, 10000, "Construction Craze", Construct),
        Fab("hf7", 3, "32x053", "Pocketspires", "Have [need] Pocketspire buildings in your city."),
        M("hb2", HaveNumBoats, 4, "Royal Fleet", Boats),
        Fab("hf8", 4, "64x011", "Corn Maze", "Have [need] Large Cornfields in your city."),
        M("hc5", HaveNumCars, 15, "Traffic Study", CarTypes),
        Fab("hf12", 3, "64x007", "Law & Order", "Have [need] Police Station buildings in your city."),
        M("pr4", PopulationReached, 100000, "Metropolis", Population),
        M("cb4", CarBonusesCollected, 1000, "License Fee", CarBonuses),
        M("pl1", BuildLvlPower, 8, "Always Spinning", Turbines),
        Fab("hf9", 5, "64x019", "World Cup", "Have [need] Soccer Fields in your city."),
        M("cs2", BoatBonusesCollected, 50, "Shipping Fee", BoatBonuses),
        M("hc6", HaveNumCars, 18, "Traffic Study", CarTypes),
        M("pr5", PopulationReached, 250000, "Metroplex", Population),
        M("bc5", BuildingsConstructed, 20000, "Public Works", Construct),
        Fab("hf10", 6, "64x010", "Got Milk?", "Have [need] Dairy Farms in your city."),
        M("pb2", PlaneBonusesCollected, 200, "Private Pilot", PlaneBonuses),
        M("pr7", PopulationReached, 500000, "Megalopolis", Population),
        M("hc7", HaveNumCars, 20, "Megafleet", CarTypes),
        M("pr6", PopulationReached, 1000000, "City State", Population),
        M("pl2", BuildLvlPower, 15, "Fully Charged", Turbines),
    ];

    /// <summary>
    /// Leaves the building model null, as these types do not count a model.
    /// </summary>
    static MissionRow M(string id, MissionType type, double need, string title, string desc) => new(id, type, need, title, desc);

    /// <summary>
    /// Fixes the type to HaveNumFabs, so a model id always comes with the type that uses it. The id
    /// is given before the title here but goes last into the record, and it must match a catalogue
    /// id exactly, including case, to name a building.
    /// </summary>
    static MissionRow Fab(string id, double need, string fab, string title, string desc) => new(id, HaveNumFabs, need, title, desc, fab);
}
