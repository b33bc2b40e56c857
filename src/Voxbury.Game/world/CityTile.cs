using System.Numerics;

namespace Voxbury.Game.World;

/// <summary>One ground, water, road or bridge tile: its model, the centre of its cell and its turn about the up axis in degrees.</summary>
public readonly struct CityTile(string modelId, Vector3 position, float rotY)
{
    public readonly string modelId = modelId;
    public readonly Vector3 position = position;
    public readonly float rotY = rotY;
}
