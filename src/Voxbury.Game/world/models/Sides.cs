namespace Voxbury.Game.World.Models;

/// <summary>Walls of a box by the way they face: south is −z, the side a building shows the street.</summary>
[Flags]
internal enum Sides
{
    None = 0,
    South = 1,
    North = 2,
    West = 4,
    East = 8,
    All = South | North | West | East,
}
