using System.Numerics;

namespace Voxbury.Engine;

/// <summary>One copy of a model at a pose relative to its <see cref="StaticModels"/> holder.</summary>
public readonly record struct StaticModel(string modelId, Matrix4x4 localPose);
