/*
 * Builds one shared list in which each entry pairs a boat with the rover that replaces it on the
 * moon, so a list position means the same unlock in either world and the PerWorld indexer picks
 * the side.
 */
namespace Voxbury.Game.Content;

/// <summary>The boats in unlock order; the moon world drives rovers instead, at the same stored speed.</summary>
public static class BoatDefs
{
    public static readonly List<PerWorld<VehicleRow>> infos = Build();

    /// <summary>
    /// Position sets the order, not the number in the id: "boat005" comes first.
    /// </summary>
    static List<PerWorld<VehicleRow>> Build() =>
    [
        Boat("boat005", "Sail Boat", 0.2, "Where did the wind go?",
            "rover1", "Scout Rover", "Is there GPS on the Moon?"),
        Boat("boat001", "Fishing Boat", 0.3, "Fishing is the reel deal.",
            "rover2", "Science Rover", "Stand back, I'm going to try science!"),
        Boat("boat002", "Yacht", 0.75, "Money can't buy happiness. But it can buy a yacht.",
            "rover3", "Rock Hauler", "I'm starting to feel boulder!"),
        Boat("boat003", "Cruise Ship", 0.5, "Vacation calories don't count.",
            "rover4", "Observation Rover", "On the right, you can see another moon rock."),
        Boat("boat004", "Cargo Ship", 0.4, "Contain your excitement.",
            "rover5", "Cargo Drone", "30 minute delivery or it's free!"),
    ];

    /// <summary>
    /// Passes the single speed to both halves, so a pair cannot differ: "boat001" and "rover2" both
    /// get 0.3.
    /// </summary>
    static PerWorld<VehicleRow> Boat(string fab0, string name0, double speed, string desc0, string fab1, string name1, string desc1) =>
        VehicleRow.PerWorld(fab0, name0, speed, desc0, fab1, name1, speed, desc1);
}
