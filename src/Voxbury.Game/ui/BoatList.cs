using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>The boats (rovers on the moon) to unlock, opened from the port.</summary>
[PanelTemplate(Hud.BoatListPath)]
public sealed class BoatList : VehicleList
{
    protected override VehicleKind Kind => VehicleKind.Boat;

    protected override ZoneType Place => ZoneType.Port;

    protected override VehicleRow Row(int index) => BoatDefs.infos[index][City.WorldNum()];

    protected override string Plural => City.WorldNum() == 0 ? "Boats" : "Rovers";
}
