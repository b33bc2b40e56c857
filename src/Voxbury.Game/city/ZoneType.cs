namespace Voxbury.Game.Cities;

/// <summary>Lot zones; Bank and above mark a special lot.</summary>
public enum ZoneType
{
    None = 0,
    Business = 1,
    Residential = 2,
    Service = 3,
    Construction = 4,
    Bank = 5,
    Cityhall = 6,
    Power = 7,
    Parking = 8,
    Airport = 9,
    Port = 10,
}
