/*
 * Holds one shared list of cars, built once when the class is initialised. Entries are plain rows
 * and not PerWorld pairs as for boats and planes, so callers index the list by position alone,
 * without a world number.
 */
namespace Voxbury.Game.Content;

/// <summary>The cars in unlock order; cars look the same in both worlds.</summary>
public static class CarDefs
{
    /// <summary>
    /// The readonly keyword fixes the reference only; the list is shared by its callers, so a
    /// change made through it would show everywhere.
    /// </summary>
    public static readonly List<VehicleRow> infos = Build();

    /// <summary>
    /// Position is the unlock order, and here the ids run in step with it: index 0 is "car001" and
    /// index 23 is "car024". The highest car target in MissionRows is 20, which these 24 rows
    /// cover. No speed is passed, unlike for boats and planes.
    /// </summary>
    static List<VehicleRow> Build() =>
    [
        new("car001", "Purple Sedan", "Four doors, four wheels and three hubcaps."),
        new("car002", "Red SUV", "Great sound system, not so great fuel economy."),
        new("car003", "Aqua Pickup", "A great platform for bumper stickers."),
        new("car004", "Yellow Cab", "Relic of a bygone era. Now haunts the streets."),
        new("car005", "Police Cruiser", "Whoop Whoop! It's the fuzz!"),
        new("car006", "Green Sedan", "Land yacht. More hood than car."),
        new("car007", "Green Pickup", "Need to move stuff? This will do the job."),
        new("car008", "Black Sedan", "Tinted windows for important people."),
        new("car009", "Brown Van", "Sign here please."),
        new("car010", "White Pickup", "Perfect for transporting any material."),
        new("car011", "Orange Hatchback", "Small, practical, orange."),
        new("car012", "Ambulance", "Here to lend a helping hand."),
        new("car013", "Monster Truck", "Jumps up to 5 school busses!"),
        new("car014", "Grocery Truck", "Out of the way! Fresh produce here!"),
        new("car015", "Fire Truck", "We still make house calls!"),
        new("car016", "City Bus", "Please have correct fare ready."),
        new("car017", "Motorhome", "It's a palace on wheels."),
        new("car018", "Micro Car", "Batteries not included."),
        new("car019", "Recycle Truck", "Never refuse to reuse your refuse."),
        new("car020", "School Bus", "Stop when red lights flash."),
        new("car021", "Minivan", "Baby on board!"),
        new("car022", "Limo", "No U turns."),
        new("car023", "Convertible", "Look at those fins!"),
        new("car024", "Tour Bus", "Coming up on the right..."),
    ];
}
