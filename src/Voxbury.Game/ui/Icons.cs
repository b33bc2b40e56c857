using Voxbury.Engine.UI;

namespace Voxbury.Game.UI;

/// <summary>The icons of the game's icon sheet, by index, as images and the rich-text sprite tag use them.</summary>
public static class Icons
{
    public const int Population = 0;
    public const int Coin = 1;
    public const int Bux = 2;
    public const int CheckBoxEmpty = 3;
    public const int CheckBoxTicked = 4;
    public const int Key = 5;

    // The upgrade list's pictures, one for each kind of thing an upgrade improves.
    public const int House = 6;
    public const int Shop = 7;
    public const int Factory = 8;
    public const int Car = 9;
    public const int Plane = 10;
    public const int Boat = 11;
    public const int Clock = 12;
    public const int Crane = 13;
    public const int Bolt = 14;
    public const int Bank = 15;
    public const int PriceTag = 16;
    public const int Tower = 17;

    // On the moon planes are spacecraft and boats are rovers.
    public const int Satellite = 18;
    public const int Rover = 19;

    // The moon's own versions of the pictures that upgrade rows name a moon icon for (a lunar house, a moon-rock tower …).
    public const int MoonHouse = 20;
    public const int MoonShop = 21;
    public const int MoonCar = 22;
    public const int MoonClock = 23;
    public const int MoonBolt = 24;
    public const int MoonTower = 25;
    public const int MoonPopulation = 26;

    /// <summary>How many icons the sheet holds.</summary>
    public const int Count = 27;

    /// <summary>Tells the engine's icon sheet how many icons there are.</summary>
    public static void Define() => IconSheet.Define(Count);
}
