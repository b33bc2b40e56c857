using System.Numerics;
using Voxbury.Game.World.Models;

namespace Voxbury.Desktop.Rendering;

/// <summary>One unmoving model to merge: its mesh, where it stands, its tint and shadow flags.</summary>
readonly record struct StaticPart(MeshData mesh, Matrix4x4 world, Vector4 tint, bool castShadows, bool receiveShadows);
