using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Content;

namespace Voxbury.Game.UI;

public sealed partial class BuildingFocus
{
    /// <summary>Room around the model inside its slot, as a factor of its size.</summary>
    const float ModelMargin = 1.15f;

    /// <summary>
    /// Puts the row's model into <paramref name="slot"/>: at the slot's origin, turned to show a corner, on the UI
    /// layer, with a collider twice its size, and scaled by <paramref name="scaleForHeight"/> of its own height. The
    /// slot's view is then framed on it. Null (the loader logs why) when the model does not exist.
    /// </summary>
    internal static SceneObject? ShowModel(Transform slot, BuildingRow row, Func<float, float> scaleForHeight) =>
        ShowModel(slot, row.Fab, scaleForHeight);

    /// <summary>As <see cref="ShowModel(Transform, BuildingRow, Func{float, float})"/>, for the model id <paramref name="modelId"/>.</summary>
    internal static SceneObject? ShowModel(Transform slot, string modelId, Func<float, float> scaleForHeight)
    {
        var model = Resources.Instantiate("Prefabs/" + modelId, slot);
        if (model == null)
        {
            return null;
        }
        var mesh = model.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        var height = 0f;
        var local = default(Bounds);
        if (mesh != null)
        {
            mesh.castShadows = false;
            local = mesh.localBounds;
            var box = mesh.gameObject.AddComponent<BoxCollider>();
            height = box.size.Y;
            box.size *= 2;
        }
        model.SetLayerRecursively(Layers.UI);
        model.transform.localPosition = Vector3.Zero;
        model.transform.Rotate(Vector3.UnitY, -45, Space.Self);
        var scale = scaleForHeight(height);
        model.transform.localScale = new Vector3(scale, scale, scale);
        if (slot.gameObject.GetComponent<UIModelHolder>() is { } holder)
        {
            // The slot's shape frames the model, so the panel just made must be laid out first.
            Canvas.ForceUpdateCanvases();
            Frame(holder, local, scale);
        }
        return model;
    }

    /// <summary>Centres the view on the model and makes it fit at every angle of its turn.</summary>
    static void Frame(UIModelHolder holder, Bounds local, float scale)
    {
        var size = local.size * scale;
        var across = MathF.Sqrt(size.X * size.X + size.Z * size.Z);
        var pitch = holder.viewAngles.X * EMath.Deg2Rad;
        var tall = size.Y * MathF.Cos(pitch) + across * MathF.Sin(pitch);
        var slot = holder.rectTransform.rect;
        var wide = slot.width > 0 ? across * slot.height / slot.width : across;
        holder.viewHeight = MathF.Max(1, MathF.Max(tall, wide) * ModelMargin);
        holder.focus = new Vector3(0, local.center.Y * scale, 0);
    }
}
