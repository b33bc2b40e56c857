namespace Voxbury.Game.Content;

/// <summary>
/// The numbers that purchased upgrades raise. Members named "Epic…" belong to the game upgrades
/// paid in bux, which survive a change of city; the resets tell the families apart by that prefix.
/// </summary>
public enum UpgradeVar
{
    None = 0,
    ResEarnMult = 1,
    BusEarnMult = 2,
    ServEarnMult = 3,
    CarEarnAmt = 4,
    CarGiftMult = 5,
    PlaneEarnAmt = 6,
    PlaneGiftMult = 7,
    LargeLotMult = 8,
    AllLotMult = 9,
    CarEarnMult = 10,
    PlaneEarnMult = 11,
    BoatEarnAmt = 12,
    BoatEarnMult = 13,
    BoatGiftMult = 14,
    PopEarnAmt = 15,
    VehicleEarnMult = 16,
    BuildTimeOff = 17,
    ABuild11S = 18,
    BuildUpgradeMult = 19,
    BotSpeedMult = 20,
    PowerEarnAmt = 21,
    PowerLotMult = 22,
    BuildEarnAmt = 23,
    AddLotLvl = 24,
    EpicBoatCostMult = 25,
    EpicCarCostMult = 26,
    EpicPlaneCostMult = 27,
    EpicBankCapMult = 28,
    EpicBuildTimeOff = 29,
    EpicCarCoinRate = 30,
    EpicPowerLotMult = 31,
    EpicDTAmt = 32,
    EpicIEMult = 33,
    EpicLCC = 34,
    EpicLPC = 35,
    EpicLBC = 36,
    EpicKeyBonus = 37,
    EpicLotCostMult = 38,
    EpicBuildTimeMult = 39,
}
