using System.Numerics;
using Voxbury.Game.World.Models;

namespace Voxbury.Desktop.Rendering;

/// <summary>One mesh per model id (with its far-view levels), built from the model catalogue the first time the id is drawn.</summary>
sealed class ModelMeshes : IDisposable
{
    readonly Dictionary<string, MeshLods[]> uploaded = new(StringComparer.Ordinal);
    readonly FacedMeshBuilder builder = new();

    /// <summary>The mesh pieces of a model (one, unless regrouping its faces needed more than 65,535 vertices).</summary>
    public MeshLods[] Get(string modelId) =>
        uploaded.TryGetValue(modelId, out var parts) ? parts : Upload(modelId, ModelCatalog.GetMesh(modelId));

    MeshLods[] Upload(string key, MeshData mesh)
    {
        builder.Add(mesh, Matrix4x4.Identity, Vector4.One);
        MeshLods[] parts = [.. builder.Finish().Select(static m => new MeshLods(m))];
        uploaded[key] = parts;
        return parts;
    }

    /// <summary>Every model's levels far from <paramref name="level"/> given back (see <see cref="MeshLods.KeepNear"/>).</summary>
    public void KeepNear(int level)
    {
        foreach (var parts in uploaded.Values)
        {
            foreach (var part in parts)
            {
                part.KeepNear(level);
            }
        }
    }

    public void Dispose()
    {
        foreach (var parts in uploaded.Values)
        {
            foreach (var part in parts)
            {
                part.Dispose();
            }
        }
        uploaded.Clear();
    }
}
