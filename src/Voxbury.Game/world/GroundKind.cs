namespace Voxbury.Game.World;

/// <summary>What a cell's ground is made of; the tile model is "tile_" + the lower-case name.</summary>
public enum GroundKind
{
    Grass,
    Sand,
    Dirt,
    Regolith,
    Water,
}
