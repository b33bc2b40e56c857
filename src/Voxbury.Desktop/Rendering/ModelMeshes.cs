using System.Numerics;
using Voxbury.Game.Cities;
using Voxbury.Game.World.Models;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// One mesh per model id (with its far-view levels), built from the model catalogue the first time the id is drawn.
/// The models a city drew stay until the next city has settled on a view: what that one has not drawn by then (the
/// buildings of the city left behind) is given back.
/// </summary>
sealed class ModelMeshes(Func<object?> currentCity) : IDisposable
{
    sealed class Model(MeshLods[] parts, int city)
    {
        public readonly MeshLods[] parts = parts;
        public int city = city;
    }

    readonly Dictionary<string, Model> uploaded = new(StringComparer.Ordinal);
    readonly FacedMeshBuilder builder = new();
    object? drawnCity;
    int city;
    bool sweepDue;

    public ModelMeshes() : this(static () => City.instance?.gameObject)
    {
    }

    /// <summary>The mesh pieces of a model (one, unless regrouping its faces needed more than 65,535 vertices).</summary>
    public MeshLods[] Get(string modelId)
    {
        var current = currentCity();
        if (!ReferenceEquals(current, drawnCity))
        {
            drawnCity = current;
            city++;
            sweepDue = true;
        }
        if (!uploaded.TryGetValue(modelId, out var model))
        {
            model = Upload(modelId, ModelCatalog.GetMesh(modelId));
        }
        model.city = city;
        return model.parts;
    }

    Model Upload(string key, MeshData mesh)
    {
        builder.Add(mesh, Matrix4x4.Identity, Vector4.One);
        var model = new Model([.. builder.Finish().Select(static m => new MeshLods(m))], city);
        uploaded[key] = model;
        return model;
    }

    /// <summary>
    /// Every model's levels far from <paramref name="level"/> given back (see <see cref="MeshLods.KeepNear"/>), and
    /// after a change of city every model not drawn since.
    /// </summary>
    public void KeepNear(int level)
    {
        if (sweepDue)
        {
            sweepDue = false;
            foreach (var (id, model) in uploaded)
            {
                if (model.city != city)
                {
                    Dispose(model);
                    uploaded.Remove(id);
                }
            }
        }
        foreach (var model in uploaded.Values)
        {
            foreach (var part in model.parts)
            {
                part.KeepNear(level);
            }
        }
    }

    static void Dispose(Model model)
    {
        foreach (var part in model.parts)
        {
            part.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var model in uploaded.Values)
        {
            Dispose(model);
        }
        uploaded.Clear();
    }
}
