using Voxbury.Game.Cities;
using Voxbury.Game.Content;

namespace Voxbury.Game.UI;

/// <summary>The boats (rovers on the moon) to unlock, opened from the port.</summary>
public sealed class BoatList : VehicleList
{
    protected override int RowCount => BoatDefs.infos.Count;

    protected override int Unlocked
    {
        get => City.boatsUnlocked;
        set => City.boatsUnlocked = value;
    }

    protected override ZoneType Place => ZoneType.Port;

    protected override int Active => City.boatsUnlocked;

    protected override double Earning => VehicleEarnings(UpgradeVar.BoatEarnAmt, City.boatsUnlocked, UpgradeVar.BoatEarnMult);

    protected override string UnlockSound => City.WorldNum() == 0 ? "ship" : "rover";

    public override double Price(int index) => City.BoatCost(index);

    protected override VehicleRow Row(int index) => BoatDefs.infos[index][City.WorldNum()];

    protected override string ActiveText(int active) => "Active " + (City.WorldNum() == 0 ? "Boats" : "Rovers") + ": " + active;
}
