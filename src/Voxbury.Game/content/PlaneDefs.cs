/*
 * Builds one shared list that pairs each plane with the spacecraft in the same unlock position,
 * and callers choose the side with the PerWorld indexer.
 */
namespace Voxbury.Game.Content;

/// <summary>The planes in unlock order; the moon world flies spacecraft instead. "speed" scales the flight speed.</summary>
public static class PlaneDefs
{
    public static readonly List<PerWorld<VehicleRow>> infos = Build();

    /// <summary>
    /// Unlike boats, the two halves carry their own speeds: the first entry is 0.7 for "Drone" but
    /// 1.7 for "Sputnik". Both belong to one unlock, so they must move together. The highest plane
    /// target in MissionRows is 4, within these six entries.
    /// </summary>
    static List<PerWorld<VehicleRow>> Build() =>
    [
        VehicleRow.PerWorld("plane004", "Drone", 0.7, "Do not fly above 500 feet!",
            "sat4", "Sputnik", 1.7, "What is that beeping noise?"),
        VehicleRow.PerWorld("plane002", "Helicopter", 1.0, "Includes sick bags.",
            "sat1", "Microsat", 0.7, "Searching for cheese..."),
        VehicleRow.PerWorld("plane003", "Bearclaw", 1.3, "It's faster than walking!",
            "sat2", "Com Satellite", 1.0, "Can you hear me now?"),
        VehicleRow.PerWorld("plane001", "Private Jet", 2.0, "Champagne not included.",
            "sat3", "Space Telescope", 1.3, "I can see my house!"),
        VehicleRow.PerWorld("plane006", "Blimp", 0.4, "Now hydrogen free!",
            "sat5", "Science Satellite", 0.7, "Zero G Bees: DO NOT OPEN."),
        VehicleRow.PerWorld("plane005", "DC-3", 1.7, "Travel the world in style!",
            "sat6", "Space Station", 0.4, "Expensive but effective weight loss!"),
    ];
}
