/*
 * Keeps merged meshes for one city at a time and swaps them when the current city object changes.
 * Refresh compares that object with the one last merged, drops the old chunks and has Build gather
 * the models under the named roots for StaticBatcher. The chunks and the set of merged renderers
 * are filled and emptied together, so what Contains reports matches what Chunks draws. Until
 * Refresh runs, both still describe the previous city.
 */
using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.World.Models;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// The loaded city's ground and scenery merged into static chunks (they never move), rebuilt whenever the city
/// object changes. Renderers merged here are skipped by the per-object drawing.
/// </summary>
sealed class CityBatch : IDisposable
{
    static readonly string[] staticRoots = ["Ground", "Objects Root"];

    readonly HashSet<MeshRenderer> merged = [];
    readonly List<MeshLods> chunks = [];
    SceneObject? city;

    public IReadOnlyList<MeshLods> Chunks => chunks;

    public bool Contains(MeshRenderer renderer) => merged.Contains(renderer);

    /// <summary>Rebuilds when the loaded city is not the one merged; returns true when it did.</summary>
    public bool Refresh()
    {
        var current = City.instance?.gameObject;
        // A destroyed city counts as none, so its chunks are released even while City.instance
        // still refers to it.
        if (current != null && current.destroyed)
        {
            current = null;
        }
        // Compared by identity, and null equals null: changes inside the same city do not cause a
        // rebuild.
        if (ReferenceEquals(current, city))
        {
            return false;
        }
        // Clear sets city to null, so it has to come before the assignment; the other way round
        // every Refresh would rebuild.
        Clear();
        city = current;
        if (current != null)
        {
            Build(current);
        }
        return true;
    }

    void Build(SceneObject root)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var parts = new List<StaticPart>();
        foreach (var name in staticRoots)
        {
            var holder = root.transform.Find(name);
            if (holder == null)
            {
                continue;
            }
            foreach (var set in holder.gameObject.GetComponentsInChildren<StaticModels>())
            {
                var pose = set.transform.localToWorldMatrix;
                foreach (var copy in set.instances)
                {
                    // With row vectors the left matrix applies first: the copy's pose within its
                    // set, then the set's place in the world.
                    parts.Add(new StaticPart(ModelCatalog.GetMesh(copy.modelId), copy.localPose * pose, Vector4.One,
                        set.castShadows, set.receiveShadows));
                }
            }
            foreach (var r in holder.gameObject.GetComponentsInChildren<MeshRenderer>())
            {
                // A renderer passed over here stays out of the merged set, so per-object drawing
                // still handles it if it is enabled later.
                if (!r.enabled || !r.gameObject.activeInHierarchy || r.gameObject.layer == Layers.UI)
                {
                    continue;
                }
                parts.Add(new StaticPart(ModelCatalog.GetMesh(r.modelId), r.transform.localToWorldMatrix,
                    r.tint, r.castShadows, r.receiveShadows));
                merged.Add(r);
            }
        }
        var vertices = 0;
        foreach (var chunk in StaticBatcher.Build(parts))
        {
            chunks.Add(new MeshLods(chunk.mesh, chunk.castShadows, chunk.receiveShadows));
            vertices += chunk.mesh.VertexCount;
        }
        Log.Write("city " + root.name + ": " + parts.Count + " static models merged into " + chunks.Count + " chunks of "
            + vertices + " vertices in " + watch.ElapsedMilliseconds + " ms");
    }

    /// <summary>Every chunk's levels far from <paramref name="level"/> given back (see <see cref="MeshLods.KeepNear"/>).</summary>
    public void KeepNear(int level)
    {
        foreach (var chunk in chunks)
        {
            chunk.KeepNear(level);
        }
    }

    void Clear()
    {
        foreach (var chunk in chunks)
        {
            chunk.Dispose();
        }
        chunks.Clear();
        merged.Clear();
        city = null;
    }

    /// <summary>
    /// Leaves the batch empty with no city remembered, so a later Refresh would merge the current
    /// city again.
    /// </summary>
    public void Dispose() => Clear();
}
