namespace Voxbury.Game.World;

/// <summary>What stands on a cell. Scenery and boat route marks sit on open cells.</summary>
public enum CellKind
{
    Open,
    Road,
    Bridge,
    Lot,
}
