namespace Voxbury.Game.World.Models;

/// <summary>Which edges of a tile a road leaves by.</summary>
[Flags]
internal enum RoadShape
{
    North = 1,
    East = 2,
    South = 4,
    West = 8,
    Straight = North | South,
    Corner = North | East,
    Tee = North | East | South,
    Cross = North | East | South | West,
    End = North,
}
