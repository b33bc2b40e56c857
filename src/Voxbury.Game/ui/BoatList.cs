using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.State;

namespace Voxbury.Game.UI;

/// <summary>The boats (rovers on the moon) to unlock, opened from the port.</summary>
public sealed class BoatList : VehicleList
{
    protected override List<DSO> Rows => BoatDefs.infos;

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

    protected override string Value(DSO row, string key) => row.Str(key + City.WorldNum());

    protected override string ActiveText(int active) => "Active " + (City.WorldNum() == 0 ? "Boats" : "Rovers") + ": " + active;
}
