using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>The planes (spacecraft on the moon) to unlock, opened from the airport.</summary>
[PanelTemplate(Hud.PlaneListPath)]
public sealed class PlaneList : VehicleList
{
    protected override VehicleKind Kind => VehicleKind.Plane;

    protected override ZoneType Place => ZoneType.Airport;

    protected override VehicleRow Row(int index) => PlaneDefs.infos[index][City.WorldNum()];

    protected override string Plural => City.WorldNum() == 0 ? "Planes" : "Spacecraft";
}
