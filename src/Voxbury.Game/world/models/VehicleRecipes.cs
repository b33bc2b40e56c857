/*
 * Registers the vehicle models in a RecipeBook under string ids. Cars go through the Car helper,
 * which wraps a ready CarStyle in a recipe for Cars.Build; aircraft, satellites, boats and rovers
 * get a lambda that calls their own builder. Registration creates the car styles at once, while
 * the models are built when a recipe is invoked. Apart from the cargo ship, the recipes ignore the
 * argument they receive.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Cars, planes and spacecraft, boats and rovers, as the vehicle lists name them.</summary>
internal static class VehicleRecipes
{
    /// <summary>
    /// The cars differ by data alone, so a new one is usually one more style line. Where length,
    /// cabinStart and cabinEnd are all given, the entries keep cabinStart &lt; cabinEnd &lt;
    /// length, as in 5 &lt; 16 &lt; 18 for car002.
    /// </summary>
    public static void AddTo(RecipeBook book)
    {
        Car(book, "car001", Cars.Sedan(Paint.Purple));
        Car(book, "car002", new CarStyle { body = Paint.Red, length = 18, bodyHeight = 4, cabinStart = 5, cabinEnd = 16, wheel = 3 });
        Car(book, "car003", Cars.Pickup(Paint.Teal.Mix(Paint.White, 0.2f)));
        Car(book, "car004", new CarStyle { body = Paint.Yellow, roofSign = Paint.White, stripe = Paint.Black });
        Car(book, "car005", new CarStyle { body = Paint.White, stripe = Paint.Black, lightBar = Paint.Blue });
        Car(book, "car006", new CarStyle { body = Paint.Green, length = 22, cabinStart = 10, cabinEnd = 17 });
        // The entries with a bed end their cabin early, here at 10 of a length of 20, which leaves
        // half of the length beyond it.
        Car(book, "car007", new CarStyle { body = Paint.GrassDark, length = 20, cabinStart = 5, cabinEnd = 10, bed = true, wheel = 3, bodyHeight = 3 });
        Car(book, "car008", new CarStyle { body = Paint.Black, glass = Paint.Black.Shade(1.6f), length = 21, cabinStart = 7, cabinEnd = 15 });
        Car(book, "car009", Cars.Box(Paint.Brownstone, Paint.Brownstone, 20));
        Car(book, "car010", new CarStyle { body = Paint.White, length = 20, cabinStart = 6, cabinEnd = 11, bed = true, stripe = Paint.Gray });
        Car(book, "car011", new CarStyle { body = Paint.Orange, length = 14, cabinStart = 5, cabinEnd = 13 });
        // The entries that set cargo keep the cabin near the low end: it stops at 7 of 22 here,
        // leaving 15 beyond it.
        Car(book, "car012", new CarStyle { body = Paint.White, cargo = Paint.White, length = 22, cabinStart = 2, cabinEnd = 7, bodyHeight = 3, cabinHeight = 4, stripe = Paint.Red, lightBar = Paint.Red });
        Car(book, "car013", new CarStyle { body = Paint.Blue, length = 18, cabinStart = 6, cabinEnd = 11, bed = true, wheel = 6, width = 10, stripe = Paint.Yellow });
        Car(book, "car014", Cars.Box(Paint.White, Paint.Green, 24));
        Car(book, "car015", new CarStyle { body = Paint.Red, cargo = Paint.Red, length = 28, cabinStart = 1, cabinEnd = 7, bodyHeight = 3, cabinHeight = 3, stripe = Paint.White, lightBar = Paint.Red, roofSign = Paint.Metal });
        Car(book, "car016", Cars.Bus(Paint.Blue, 30));
        Car(book, "car017", new CarStyle { body = Paint.Cream, cargo = Paint.White, length = 28, cabinStart = 1, cabinEnd = 6, bodyHeight = 3, cabinHeight = 5, stripe = Paint.Wood });
        Car(book, "car018", new CarStyle { body = Paint.LeafLight, length = 10, width = 7, cabinStart = 2, cabinEnd = 8, cabinHeight = 3 });
        Car(book, "car019", Cars.Box(Paint.Green, Paint.Green.Shade(0.8f), 24));
        Car(book, "car020", Cars.Bus(Paint.Yellow, 28));
        Car(book, "car021", new CarStyle { body = Paint.Metal, length = 19, cabinStart = 4, cabinEnd = 17, bodyHeight = 3, cabinHeight = 4 });
        Car(book, "car022", new CarStyle { body = Paint.White, glass = Paint.Black, length = 30, cabinStart = 7, cabinEnd = 24 });
        Car(book, "car023", new CarStyle { body = Paint.Pink, length = 20, cabinStart = 7, cabinEnd = 14, open = true, stripe = Paint.White });
        // Sets bus directly, because the Cars.Bus calls above take just a colour and a number and
        // could not carry these heights and the gold stripe.
        Car(book, "car024", new CarStyle { body = Paint.Red, length = 30, bodyHeight = 3, cabinHeight = 6, bus = true, stripe = Paint.Gold });

        book.Add("plane004", _ => Aircraft.Drone());
        book.Add("plane002", _ => Aircraft.Helicopter());
        book.Add("plane003", _ => Aircraft.Bearclaw());
        book.Add("plane001", _ => Aircraft.PrivateJet());
        book.Add("plane006", _ => Aircraft.Blimp());
        book.Add("plane005", _ => Aircraft.Dc3());
        book.Add("sat4", _ => Aircraft.Sputnik());
        book.Add("sat1", _ => Aircraft.Microsat());
        book.Add("sat2", _ => Aircraft.ComSatellite());
        book.Add("sat3", _ => Aircraft.SpaceTelescope());
        book.Add("sat5", _ => Aircraft.ScienceSatellite());
        book.Add("sat6", _ => Aircraft.SpaceStation());

        book.Add("boat005", _ => Boats.SailBoat());
        book.Add("boat001", _ => Boats.FishingBoat());
        book.Add("boat002", _ => Boats.Yacht());
        book.Add("boat003", _ => Boats.CruiseShip());
        // Passed as a method group, so CargoShip receives the recipe argument itself. It is the
        // one vehicle here whose model can depend on it.
        book.Add("boat004", Boats.CargoShip);
        book.Add("rover1", _ => Boats.ScoutRover());
        book.Add("rover2", _ => Boats.ScienceRover());
        book.Add("rover3", _ => Boats.RockHauler());
        book.Add("rover4", _ => Boats.ObservationRover());
        book.Add("rover5", _ => Boats.CargoDrone());
    }

    /// <summary>
    /// The lambda captures a style made once at registration, so repeated runs hand the same style
    /// to Cars.Build. If CarStyle is a reference type, a change made to it during one build would
    /// show up in the next.
    /// </summary>
    static void Car(RecipeBook book, string id, CarStyle style) => book.Add(id, _ => Cars.Build(style));
}
