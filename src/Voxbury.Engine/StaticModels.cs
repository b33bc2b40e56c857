using System.Numerics;

namespace Voxbury.Engine;

/// <summary>
/// Many unmoving copies of models held by one object, for ground that never changes: a city's
/// thousands of tiles cost one scene object instead of one each. Poses are relative to the object.
/// </summary>
public sealed class StaticModels : Component
{
    public readonly List<StaticModel> instances = new();
    public bool castShadows;
    public bool receiveShadows = true;

    public void Add(string modelId, Matrix4x4 localPose) => instances.Add(new StaticModel(modelId, localPose));
}
