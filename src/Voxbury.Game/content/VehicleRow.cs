namespace Voxbury.Game.Content;

/// <summary>
/// One vehicle of a catalogue in one world: "fab" (the model, "Prefabs/" + fab), "name", "desc" and, for
/// planes and boats, "speed" (the flight speed factor of a plane; a boat keeps it but moves at its own pace).
/// </summary>
public sealed record VehicleRow(string Fab, string Name, string Desc, double Speed = 0)
{
    /// <summary>"icon": every list sprite is named after its model ("Sprites/" + icon).</summary>
    public string Icon => Fab;

    /// <summary>A plane or boat: the earth's vehicle, then the moon's that takes its place.</summary>
    public static PerWorld<VehicleRow> PerWorld(
        string fab0, string name0, double speed0, string desc0,
        string fab1, string name1, double speed1, string desc1) =>
        new(new(fab0, name0, desc0, speed0), new(fab1, name1, desc1, speed1));
}
