using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.State;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>The cars to unlock, opened from the parking garage.</summary>
[PanelTemplate(Hud.CarListPath)]
public sealed class CarList : VehicleList
{
    /// <summary>The tutorial step that asks the player to buy a car.</summary>
    const int BuyCarTutStep = 4;

    /// <summary>A car was unlocked since the list was made.</summary>
    public static bool carUnlocked;

    protected override VehicleKind Kind => VehicleKind.Car;

    protected override ZoneType Place => ZoneType.Parking;

    protected override VehicleRow Row(int index) => CarDefs.infos[index];

    protected override string Plural => "Cars";

    protected override void Build(PanelBuilder ui)
    {
        base.Build(ui);
        carUnlocked = false;
    }

    protected override void Unlocking() => carUnlocked = true;

    protected override void Close()
    {
        base.Close();
        if (Player.tutStep == BuyCarTutStep && carUnlocked)
        {
            Player.tutStep = BuyCarTutStep + 1;
            Hud.ShowCurrentTutStep();
        }
    }
}
