using System.Collections.Concurrent;

namespace Voxbury.Engine;

/// <summary>
/// Named templates and assets. A template is a builder that makes a fresh object tree; assets are opaque
/// objects (sprites, clips, materials) supplied by the front end. A missing path is logged, never thrown.
/// </summary>
public static class Resources
{
    static readonly ConcurrentDictionary<string, Func<SceneObject>> templates = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, object> assets = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder behind a template path such as "Prefabs/city3".</summary>
    public static void Register(string path, Func<SceneObject> builder) => templates[path] = builder;

    public static void RegisterAsset(string path, object asset) => assets[path] = asset;

    /// <summary>The asset at <paramref name="path"/>, or null (with one log line) when missing or of another type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!assets.TryGetValue(path, out var asset))
        {
            Log.Write("missing resource: " + path);
            return null;
        }
        if (asset is not T typed)
        {
            Log.Write("resource " + path + " is a " + asset.GetType().Name + ", not a " + typeof(T).Name);
            return null;
        }
        return typed;
    }

    /// <summary>
    /// Builds the template's object tree, parents it under <paramref name="parent"/> keeping its local pose, then
    /// runs the Awake of every component in tree order, all inside this call. Null, with one log line, on failure.
    /// </summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null)
    {
        if (!templates.TryGetValue(path, out var builder))
        {
            Log.Write("missing resource: " + path);
            return null;
        }
        var mark = Scene.BeginBuild();
        SceneObject? root = null;
        try
        {
            root = builder();
            if (root == null || root.destroyed)
            {
                Log.Write("resource " + path + " built nothing");
                root = null;
            }
            else if (parent != null)
            {
                root.transform.SetParent(parent, worldPositionStays: false);
            }
        }
        catch (Exception ex)
        {
            Log.Exception("building " + path, ex);
            root = null;
        }
        finally
        {
            Scene.EndBuild(mark, root);
        }
        return root;
    }

    /// <summary>Takes the template or asset at <paramref name="path"/> away again; nothing when there is none.</summary>
    public static void Remove(string path)
    {
        templates.TryRemove(path, out _);
        assets.TryRemove(path, out _);
    }

    public static bool Exists(string path) => templates.ContainsKey(path) || assets.ContainsKey(path);

    /// <summary>Every registered template and asset path that starts with <paramref name="prefix"/>, in ordinal order.</summary>
    public static IEnumerable<string> Paths(string prefix) =>
        templates.Keys.Concat(assets.Keys).Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).Distinct().Order(StringComparer.Ordinal);

    public static void Clear()
    {
        templates.Clear();
        assets.Clear();
    }
}
