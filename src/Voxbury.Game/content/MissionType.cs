/*
 * Tells which goal a mission row tracks; MissionDefs.CurMissionType reads it from "type" and falls
 * back to None without one.
 */
namespace Voxbury.Game.Content;

public enum MissionType
{
    None = 0,
    CarBonusesCollected = 1,
    PlaneBonusesCollected = 2,
    BoatBonusesCollected = 3,
    PopulationReached = 4,
    BuildingsConstructed = 5,
    UpgradesMade = 6,
    BuildLvlBank = 7,
    HaveNumFabs = 8,
    HaveNumCars = 9,
    HaveNumPlanes = 10,
    HaveNumBoats = 11,
    BuildLvlLot = 12,
    BuildLvlPower = 13,
    BuyLand = 14,
}
