/*
 * Builds the car catalogue once, when the class is initialised, and shares it through a single
 * static list. Build() creates the rows in display sequence with VehicleRow.Car, and the result
 * stays in infos for the life of the process. Unlike the planes, a car is given one id, name and
 * text instead of a set per world.
 */
using Voxbury.Game.State;

namespace Voxbury.Game.Content;

/// <summary>The cars in unlock order; cars look the same in both worlds.</summary>
public static class CarDefs
{
    /// <summary>
    /// The readonly modifier fixes the reference only: the list and its rows can still be changed,
    /// and such a change is seen by all users of infos.
    /// </summary>
    public static readonly List<DSO> infos = Build();

    /// <summary>
    /// Position carries the unlock order, so add new cars at the end; inserting one earlier shifts
    /// all that follow. Here ids and positions run in step, with "car001" at index 0 and "car024"
    /// at index 23.
    /// </summary>
    static List<DSO> Build() =>
    [
        VehicleRow.Car("car001", "Purple Sedan", "Four doors, four wheels and three hubcaps."),
        VehicleRow.Car("car002", "Red SUV", "Great sound system, not so great fuel economy."),
        VehicleRow.Car("car003", "Aqua Pickup", "A great platform for bumper stickers."),
        VehicleRow.Car("car004", "Yellow Cab", "Relic of a bygone era. Now haunts the streets."),
        VehicleRow.Car("car005", "Police Cruiser", "Whoop Whoop! It's the fuzz!"),
        VehicleRow.Car("car006", "Green Sedan", "Land yacht. More hood than car."),
        VehicleRow.Car("car007", "Green Pickup", "Need to move stuff? This will do the job."),
        VehicleRow.Car("car008", "Black Sedan", "Tinted windows for important people."),
        VehicleRow.Car("car009", "Brown Van", "Sign here please."),
        VehicleRow.Car("car010", "White Pickup", "Perfect for transporting any material."),
        VehicleRow.Car("car011", "Orange Hatchback", "Small, practical, orange."),
        VehicleRow.Car("car012", "Ambulance", "Here to lend a helping hand."),
        VehicleRow.Car("car013", "Monster Truck", "Jumps up to 5 school busses!"),
        VehicleRow.Car("car014", "Grocery Truck", "Out of the way! Fresh produce here!"),
        VehicleRow.Car("car015", "Fire Truck", "We still make house calls!"),
        VehicleRow.Car("car016", "City Bus", "Please have correct fare ready."),
        VehicleRow.Car("car017", "Motorhome", "It's a palace on wheels."),
        VehicleRow.Car("car018", "Micro Car", "Batteries not included."),
        VehicleRow.Car("car019", "Recycle Truck", "Never refuse to reuse your refuse."),
        VehicleRow.Car("car020", "School Bus", "Stop when red lights flash."),
        VehicleRow.Car("car021", "Minivan", "Baby on board!"),
        VehicleRow.Car("car022", "Limo", "No U turns."),
        VehicleRow.Car("car023", "Convertible", "Look at those fins!"),
        VehicleRow.Car("car024", "Tour Bus", "Coming up on the right..."),
    ];
}
