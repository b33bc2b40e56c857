using Voxbury.Game.Content;

namespace Voxbury.Tests.Content;

/// <summary>The fifty missions, written out by hand from the game's content tables and kept apart from the code's own.</summary>
static class MissionReference
{
    /// <summary>Position (1-based), "id", "type", "need", "fab", "title", "desc", reward in bux.</summary>
    public static readonly TheoryData<int, string, MissionType, double, string?, string, string, int> Rows = new()
    {
        { 1, "hc1", MissionType.HaveNumCars, 2, null, "New Car Smell", "Have [need] car types in your city.\n<color=#666666>(Open Car menu by tapping garage building)", 10 },
        { 2, "tut3", MissionType.BuildLvlBank, 2, null, "Bank Upgrade!", "Upgrade the bank by tapping on your city's Bank building.", 20 },
        { 3, "pr1", MissionType.PopulationReached, 5000, null, "Tiny Town", "Reach a population of [need].", 30 },
        { 4, "cb1", MissionType.CarBonusesCollected, 10, null, "Happy Honks", "Collect [need] car bonuses.", 40 },
        { 5, "bc1", MissionType.BuildingsConstructed, 50, null, "Hard Hats", "Construct [need] buildings.", 50 },
        { 6, "hc2", MissionType.HaveNumCars, 7, null, "Traffic Control", "Have [need] car types in your city.", 60 },
        { 7, "bl1", MissionType.BuildLvlLot, 20, null, "Building Improvement", "Construct a level [need] building.", 70 },
        { 8, "hf1", MissionType.HaveNumFabs, 2, "32x011", "Drought Relief", "Have [need] Water Towers in your city.", 80 },
        { 9, "cb2", MissionType.CarBonusesCollected, 20, null, "Car Tax", "Collect [need] car bonuses.", 90 },
        { 10, "pr2", MissionType.PopulationReached, 20000, null, "Little Voxbury", "Reach a population of [need].", 100 },
        { 11, "hf13", MissionType.HaveNumFabs, 1, "64x035", "Public Education", "Have [need] Elementary School in your city.", 110 },
        { 12, "hc3", MissionType.HaveNumCars, 9, null, "Superslab", "Have [need] car types in your city.", 120 },
        { 13, "hf3", MissionType.HaveNumFabs, 2, "64x013", "Play Ball!", "Have [need] Baseball Fields in your city.", 130 },
        { 14, "bc2", MissionType.BuildingsConstructed, 200, null, "Shovel Ready", "Construct [need] buildings.", 140 },
        { 15, "hp1", MissionType.HaveNumPlanes, 2, null, "Regional Airport", "Have [need] airplanes in your city.", 150 },
        { 16, "hf2", MissionType.HaveNumFabs, 2, "64x043", "Sky scrapers", "Have [need] Star Tower buildings in your city.", 160 },
        { 17, "pb1", MissionType.PlaneBonusesCollected, 20, null, "Flying High", "Collect [need] plane bonuses.", 170 },
        { 18, "hf4", MissionType.HaveNumFabs, 4, "32x026", "Fully Caffeinated", "Have [need] Brewvox Coffee shops in your city.", 180 },
        { 19, "pr3", MissionType.PopulationReached, 50000, null, "Little Voxbury", "Reach a population of [need].", 190 },
        { 20, "bc3", MissionType.BuildingsConstructed, 1000, null, "Building Boom", "Construct [need] buildings.", 200 },
        { 21, "hf11", MissionType.HaveNumFabs, 3, "64x003", "Urgent Care", "Have [need] Hospital buildings in your city.", 210 },
        { 22, "cs1", MissionType.BoatBonusesCollected, 20, null, "Dock Fees", "Collect [need] boat bonuses.", 220 },
        { 23, "hb1", MissionType.HaveNumBoats, 2, null, "Open Waters", "Have [need] boats in your city.", 230 },
        { 24, "bl2", MissionType.BuildLvlLot, 30, null, "Building Improvement", "Construct a level [need] building.", 240 },
        { 25, "hf5", MissionType.HaveNumFabs, 3, "64x028", "Captain Planet", "Have [need] Recycling Centers in your city.", 250 },
        { 26, "cb3", MissionType.CarBonusesCollected, 200, null, "Toll Roads", "Collect [need] car bonuses.", 260 },
        { 27, "hf14", MissionType.HaveNumFabs, 2, "64x036", "GED", "Have [need] High School buildings in your city.", 270 },
        { 28, "hp2", MissionType.HaveNumPlanes, 4, null, "Jet Setter", "Have [need] airplanes in your city.", 280 },
        { 29, "hf6", MissionType.HaveNumFabs, 6, "32x030", "Pizza Party", "Have [need] Pizza Places in your city.", 290 },
        { 30, "hc4", MissionType.HaveNumCars, 12, null, "Bumper to Bumper", "Have [need] car types in your city.", 300 },
        { 31, "bc4", MissionType.BuildingsConstructed, 10000, null, "Construction Craze", "Construct [need] buildings.", 310 },
        { 32, "hf7", MissionType.HaveNumFabs, 3, "32x053", "Pocketspires", "Have [need] Pocketspire buildings in your city.", 320 },
        { 33, "hb2", MissionType.HaveNumBoats, 4, null, "Royal Fleet", "Have [need] boats in your city.", 330 },
        { 34, "hf8", MissionType.HaveNumFabs, 4, "64x011", "Corn Maze", "Have [need] Large Cornfields in your city.", 340 },
        { 35, "hc5", MissionType.HaveNumCars, 15, null, "Traffic Study", "Have [need] car types in your city.", 350 },
        { 36, "hf12", MissionType.HaveNumFabs, 3, "64x007", "Law & Order", "Have [need] Police Station buildings in your city.", 360 },
        { 37, "pr4", MissionType.PopulationReached, 100000, null, "Metropolis", "Reach a population of [need].", 370 },
        { 38, "cb4", MissionType.CarBonusesCollected, 1000, null, "License Fee", "Collect [need] car bonuses.", 380 },
        { 39, "pl1", MissionType.BuildLvlPower, 8, null, "Always Spinning", "Build [need] wind turbines.", 390 },
        { 40, "hf9", MissionType.HaveNumFabs, 5, "64x019", "World Cup", "Have [need] Soccer Fields in your city.", 400 },
        { 41, "cs2", MissionType.BoatBonusesCollected, 50, null, "Shipping Fee", "Collect [need] boat bonuses.", 410 },
        { 42, "hc6", MissionType.HaveNumCars, 18, null, "Traffic Study", "Have [need] car types in your city.", 420 },
        { 43, "pr5", MissionType.PopulationReached, 250000, null, "Metroplex", "Reach a population of [need].", 430 },
        { 44, "bc5", MissionType.BuildingsConstructed, 20000, null, "Public Works", "Construct [need] buildings.", 440 },
        { 45, "hf10", MissionType.HaveNumFabs, 6, "64x010", "Got Milk?", "Have [need] Dairy Farms in your city.", 450 },
        { 46, "pb2", MissionType.PlaneBonusesCollected, 200, null, "Private Pilot", "Collect [need] plane bonuses.", 460 },
        { 47, "pr7", MissionType.PopulationReached, 500000, null, "Megalopolis", "Reach a population of [need].", 470 },
        { 48, "hc7", MissionType.HaveNumCars, 20, null, "Megafleet", "Have [need] car types in your city.", 480 },
        { 49, "pr6", MissionType.PopulationReached, 1000000, null, "City State", "Reach a population of [need].", 490 },
        { 50, "pl2", MissionType.BuildLvlPower, 15, null, "Fully Charged", "Build [need] wind turbines.", 500 },
    };
}
