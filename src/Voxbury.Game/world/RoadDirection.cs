namespace Voxbury.Game.World;

/// <summary>A car point's exit; the values are those of the car point's own direction enumeration, so a cast converts.</summary>
public enum RoadDirection
{
    None = 0,
    North = 1,
    East = 2,
    South = 3,
    West = 4,
}
