namespace Voxbury.Game.World;

/// <summary>
/// What a cell's ground is made of; the tile model is "tile_" + the lower-case name. Paving is a city's paved
/// downtown. Past regolith come the moon's
/// own soils, one for each colony's look: warm dust, bright highland, blue-grey ash, iron-red rust, ice, dark mare
/// basalt and golden ochre.
/// </summary>
public enum GroundKind
{
    Grass,
    Sand,
    Dirt,
    Paving,
    Regolith,
    Dust,
    Highland,
    Ash,
    Rust,
    Ice,
    Mare,
    Ochre,
    Water,
}
