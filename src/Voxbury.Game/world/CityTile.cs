using System.Numerics;

namespace Voxbury.Game.World;

/// <summary>
/// One ground, water, road or bridge tile: its model, the centre of its cell and its turn about the up axis in degrees,
/// where a positive turn takes north towards east (so a corner drawn north-east, turned 90, joins east and south).
/// </summary>
public readonly struct CityTile(string modelId, Vector3 position, float rotY)
{
    public readonly string modelId = modelId;
    public readonly Vector3 position = position;
    public readonly float rotY = rotY;
}
