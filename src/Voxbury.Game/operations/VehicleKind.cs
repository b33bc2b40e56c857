namespace Voxbury.Game.Operations;

/// <summary>The three kinds of vehicle the player unlocks, each from its own list and its own lot.</summary>
public enum VehicleKind
{
    Car,
    Plane,
    Boat,
}
