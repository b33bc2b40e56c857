using System.Numerics;
using Raylib_cs;
using Voxbury.Desktop.Rendering;
using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Desktop.Interface;

/// <summary>
/// Draws the models of a <see cref="UIModelHolder"/> slot with the world's voxel shader and mesh cache: an
/// orthographic view of its own, lit from the upper left, no shadows, only inside the slot, over whatever the
/// interface drew below it.
/// </summary>
sealed class UIModelPainter(WorldRenderer world)
{
    static readonly Lighting studio = new(
        Vector3.Normalize(new Vector3(-0.5f, 0.8f, -0.35f)), new Vector3(0.55f), new Vector3(0.62f, 0.64f, 0.7f), new Vector3(0.42f, 0.4f, 0.38f), 0);

    // Ortho views look the same from any distance; the depth range just has to hold any model whole.
    const float MinDepthReach = 1000;
    const float DepthPerViewHeight = 20;

    readonly List<MeshRenderer> found = [];
    bool warned;

    /// <summary>Draws a model step; <paramref name="clip"/> is the clip in force, if any; the target is <paramref name="targetWidth"/> × <paramref name="targetHeight"/>.</summary>
    public void Draw(in UIDrawCommand step, PixelRect? clip, int targetWidth, int targetHeight)
    {
        if (step.model is not { } holder || step.color.a <= 0 || step.rect.width <= 0 || step.rect.height <= 0)
        {
            return;
        }
        if (!world.shader.valid)
        {
            if (!warned)
            {
                warned = true;
                Log.Write("interface: the voxel shader did not compile; models in panels are not drawn");
            }
            return;
        }
        var slot = PixelRect.Covering(step.rect);
        var shown = clip is { } c ? slot.Intersect(c) : slot;
        found.Clear();
        Collect(holder.transform);
        if (shown.isEmpty || found.Count == 0)
        {
            return;
        }
        shown.Scissor();
        Rlgl.Viewport(slot.x, slot.y, slot.width, slot.height);
        ClearDepth();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(WorldRenderer.CullFront);
        var view = ViewOf(holder, step.rect.width / step.rect.height);
        world.shader.Begin(view, studio, null);
        foreach (var renderer in found)
        {
            var placed = holder.ModelMatrix(renderer.transform);
            world.shader.SetObject(placed, renderer.tint with { W = renderer.tint.W * step.color.a }, receiveShadows: false);
            var faces = FaceDirection.VisibleMask(placed, view.forward);
            foreach (var part in world.meshes.Get(renderer.modelId))
            {
                part.Get(0)?.Draw(faces);
            }
        }
        VoxelShader.End();
        Rlgl.DisableVertexArray();
        Rlgl.SetCullFace(WorldRenderer.CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        if (clip is { } outer)
        {
            outer.Scissor();
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    /// <summary>The holder's view in its own model units: <see cref="UIModelHolder.viewHeight"/> high, centred on its focus, turned by its view angles.</summary>
    static ViewVolume ViewOf(UIModelHolder holder, float aspect)
    {
        var toView = Matrix4x4.CreateTranslation(-holder.focus) * Matrix4x4.Transpose(Matrix4x4.CreateFromQuaternion(holder.viewRotation));
        var half = holder.viewHeight / 2;
        var depth = MathF.Max(MinDepthReach, holder.viewHeight * DepthPerViewHeight);
        return new ViewVolume(toView, -half * aspect, half * aspect, -half, half, -depth, depth);
    }

    // The world's depth is still in the buffer: clear it inside the scissor only, leaving the colours drawn so far.
    static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    void Collect(Engine.Transform node)
    {
        var obj = node.gameObject;
        if (!obj.activeInHierarchy)
        {
            return;
        }
        if (obj.GetComponent<MeshRenderer>() is { enabled: true } renderer && renderer.modelId.Length > 0)
        {
            found.Add(renderer);
        }
        for (var i = 0; i < node.childCount; i++)
        {
            Collect(node.GetChild(i));
        }
    }
}
