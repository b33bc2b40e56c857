namespace Voxbury.Game.World;

/// <summary>One 32-unit cell of a city layout. Roads and lots lie on the city's ground, bridges on water.</summary>
public readonly struct CityCell(CellKind kind, GroundKind ground)
{
    public readonly CellKind kind = kind;
    public readonly GroundKind ground = ground;

    public bool IsRoad => kind is CellKind.Road or CellKind.Bridge;
}
