using System.Numerics;
using Voxbury.Game.Cities;
using Voxbury.Game.World.Models;

namespace Voxbury.Game.World;

/// <summary>
/// A lot as the city template places it: its object name, the centre of its square, its size in units
/// (32, 64 or 128), its zone (None for a normal lot), its starting level and its ground model, which suits the city's ground.
/// col and row are the north-west cell of the square.
/// </summary>
public sealed class CityLot(string name, Vector3 position, int lotSize, ZoneType type, int col, int row, GroundKind ground)
{
    public readonly string name = name;
    public readonly Vector3 position = position;
    public readonly int lotSize = lotSize;
    public readonly ZoneType type = type;

    /// <summary>Every lot starts at raw level 1: for sale when normal, the first stage of its building when special.</summary>
    public readonly int lotLvl = 1;
    public readonly string groundModel = LotGround.ModelId(lotSize, ground);
    public readonly int col = col;
    public readonly int row = row;

    /// <summary>Cells along each side of the lot's square.</summary>
    public int Span => lotSize / (int)CityLayout.CellSize;

    public bool IsSpecial => type >= ZoneType.Bank;
}
