namespace Voxbury.Engine;

/// <summary>Object layers (0..31) and layer masks (one bit per layer).</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int AllLayers = ~0;

    const int Count = 32;

    static readonly string[] names = BuildNames();

    /// <summary>Names one of the layers the engine leaves free, for the game's own use; naming a layer twice renames it.</summary>
    public static void Name(int layer, string name)
    {
        if (layer is < 0 or >= Count || layer == Default || layer == UI)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "not a layer the game can name");
        }
        names[layer] = name;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name) is var i && i >= 0 && name.Length > 0 ? i : -1;

    /// <summary>The name of a layer, or "" for an unnamed or out-of-range one.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : "";

    /// <summary>The mask of the named layers; an unknown name is logged and adds nothing.</summary>
    public static int Mask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer < 0)
            {
                Log.Write("unknown layer: " + name);
                continue;
            }
            mask |= 1 << layer;
        }
        return mask;
    }

    static string[] BuildNames()
    {
        var all = new string[Count];
        Array.Fill(all, "");
        all[Default] = "Default";
        all[UI] = "UI";
        return all;
    }
}
