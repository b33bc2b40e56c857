using System.Numerics;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// The sun's view of one frame: world to its clip space, the offsets that keep lit faces free of shadow acne, and
/// whether the map of moving casters holds any this frame.
/// </summary>
readonly record struct ShadowFrame(Matrix4x4 clip, float normalOffset, float depthBias, bool movers);
