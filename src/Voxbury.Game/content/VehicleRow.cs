using Voxbury.Game.State;

namespace Voxbury.Game.Content;

/// <summary>Builds vehicle rows; every list sprite is named after its model, so "icon" repeats "fab".</summary>
internal static class VehicleRow
{
    public static DSO Car(string fab, string name, string desc) => new()
    {
        ["fab"] = fab,
        ["icon"] = fab,
        ["name"] = name,
        ["desc"] = desc,
    };

    /// <summary>A row whose keys end in the world number: world 0 first, then world 1.</summary>
    public static DSO PerWorld(
        string fab0, string name0, double speed0, string desc0,
        string fab1, string name1, double speed1, string desc1) => new()
    {
        ["fab0"] = fab0,
        ["icon0"] = fab0,
        ["name0"] = name0,
        ["speed0"] = speed0,
        ["desc0"] = desc0,
        ["fab1"] = fab1,
        ["icon1"] = fab1,
        ["name1"] = name1,
        ["speed1"] = speed1,
        ["desc1"] = desc1,
    };
}
