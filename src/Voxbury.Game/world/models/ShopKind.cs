namespace Voxbury.Game.World.Models;

internal enum ShopKind
{
    /// <summary>A shop front with an awning under a flat roof, parking before it.</summary>
    Storefront,

    /// <summary>A stand with a serving hatch and tables.</summary>
    Kiosk,

    /// <summary>A long chrome-banded diner with rounded ends.</summary>
    Diner,

    /// <summary>Offices: ribbon windows and an entrance canopy.</summary>
    Office,

    /// <summary>Service bays with roll-up doors.</summary>
    Garage,

    /// <summary>Pumps under a canopy, a little shop behind.</summary>
    GasStation,
}
