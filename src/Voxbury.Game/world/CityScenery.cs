using System.Numerics;

namespace Voxbury.Game.World;

/// <summary>A decorative model: a tree, rock, dome ... with its own turn (degrees) and uniform scale.</summary>
public readonly struct CityScenery(string modelId, Vector3 position, float rotY, float scale)
{
    public readonly string modelId = modelId;
    public readonly Vector3 position = position;
    public readonly float rotY = rotY;
    public readonly float scale = scale;
}
