using Voxbury.Game.Cities;
using Voxbury.Game.Content;

namespace Voxbury.Game.UI;

/// <summary>The planes (spacecraft on the moon) to unlock, opened from the airport.</summary>
public sealed class PlaneList : VehicleList
{
    protected override int RowCount => PlaneDefs.infos.Count;

    protected override int Unlocked
    {
        get => City.planesUnlocked;
        set => City.planesUnlocked = value;
    }

    protected override ZoneType Place => ZoneType.Airport;

    protected override int Active => City.planesUnlocked;

    protected override double Earning => VehicleEarnings(UpgradeVar.PlaneEarnAmt, City.planesUnlocked, UpgradeVar.PlaneEarnMult);

    protected override string UnlockSound => "Close";

    public override double Price(int index) => City.PlaneCost(index);

    protected override VehicleRow Row(int index) => PlaneDefs.infos[index][City.WorldNum()];

    protected override string ActiveText(int active) => "Active " + (City.WorldNum() == 0 ? "Planes" : "Spacecraft") + ": " + active;
}
