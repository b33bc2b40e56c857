using System.Numerics;
using Raylib_cs;
using Voxbury.Engine;
using Voxbury.Game.Cities;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Draws the 3D world as the main camera sees it: the sky, the city's merged ground and scenery, then every
/// other visible renderer with its own mesh, lit by the sun and, while the sun casts them, with hard shadows.
/// Layer "UI" is left to the panels that show it.
/// </summary>
sealed class WorldRenderer : IDisposable
{
    const int ShadowMapSize = 2048;

    // Cars and planes are a few units long: half the kept map's texels still draw their shadows.
    const int MovingMapSize = 1024;

    // The voxel meshes wind clockwise on screen when seen from outside (the game's axes are left-handed), so
    // the faces culled are the ones OpenGL calls front faces.
    public const int CullFront = 0;
    public const int CullBack = 1;

    static readonly Vector3 defaultToSun = Vector3.Normalize(new Vector3(0.32f, 0.77f, -0.56f));

    /// <summary>Shared with the interface, which draws its models with the same shader and meshes.</summary>
    public readonly VoxelShader shader = new();
    readonly ShadowMap shadowMap = new(ShadowMapSize);
    readonly ShadowMap movingMap = new(MovingMapSize);
    readonly Stillness stillness = new();
    readonly List<(MeshRenderer renderer, Matrix4x4 world)> movers = [];
    public readonly ModelMeshes meshes = new();
    readonly CityBatch batch = new();
    readonly Horizon horizon = new();
    readonly ShadowSignature signature = new();
    readonly SettledLevel settled = new();
    readonly SeaModels sea = new();
    (int hash, int casters)? shadowsShown;
    ShadowFrame shownFrame;
    bool warned;
    bool trimDue;

    public FrameStats stats;

    /// <summary>
    /// Draws the world into <paramref name="target"/> (0: the window; else the framebuffer of the render texture
    /// being drawn to) of the given size; call between BeginDrawing and EndDrawing, before anything 2D.
    /// </summary>
    public void Draw(Camera camera, int width, int height, uint target = 0)
    {
        stats = default;
        Sky.Paint(City.WorldNum(), width, height);
        if (!shader.valid)
        {
            if (!warned)
            {
                warned = true;
                Log.Write("renderer: the voxel shader did not compile; the world is not drawn");
            }
            return;
        }
        // What building a city took is returned before its meshes are uploaded, so the two never add up; what the
        // first frame of the city leaves (its uploads' staging, the interface's first layout) goes the frame after.
        if (trimDue)
        {
            trimDue = false;
            HeapTrim.Now();
        }
        if (batch.Refresh())
        {
            HeapTrim.Now();
            trimDue = true;
            stillness.Clear();
            settled.Clear();
        }
        var view = ViewVolume.Of(camera);
        var level = DetailLevel.For(UnitsPerPixel(camera, width, height));
        stats.level = level;
        if (settled.Settled(level))
        {
            // In a software rasteriser the uploaded levels live in the process's own memory.
            meshes.KeepNear(level);
            batch.KeepNear(level);
            NativeHeap.Trim();
        }
        var sun = FindSun();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        ShadowFrame? shadows = null;
        if (sun != null && sun.shadows != LightShadows.None && shadowMap.valid && movingMap.valid)
        {
            shadows = DrawShadows(view, sun, camera.cullingMask, level, target, width, height);
        }
        var light = LightingOf(sun);
        // Everything the world draws is opaque: blending would only make every pixel read the one behind it.
        Rlgl.DisableColorBlend();
        shader.Begin(view, light, shadows);
        Rlgl.ActiveTextureSlot(VoxelShader.ShadowUnit);
        Rlgl.EnableTexture(shadows.HasValue ? shadowMap.depthTexture : 0);
        Rlgl.ActiveTextureSlot(VoxelShader.MovingShadowUnit);
        Rlgl.EnableTexture(shadows.HasValue ? movingMap.depthTexture : 0);
        Rlgl.ActiveTextureSlot(0);
        DrawScene(view, view, camera.cullingMask, level, shadowPass: false);
        // Last, so that only the pixels the city leaves bare are shaded.
        Count(shadowPass: false, horizon.Draw(shader, view, light));
        Rlgl.ActiveTextureSlot(VoxelShader.MovingShadowUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(VoxelShader.ShadowUnit);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        VoxelShader.End();
        Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
    }

    // The vertex budget holds for the phone-sized window: a bigger one at the same zoom draws the same level, so its
    // extra pixels sharpen the picture without multiplying what the rasteriser is given.
    const float BudgetPixels = 540 * 960;

    static float UnitsPerPixel(Camera camera, int width, int height)
    {
        var viewHeight = 2 * camera.orthographicSize;
        var onScreen = viewHeight / Math.Max(height, 1);
        var onBudget = MathF.Sqrt(viewHeight * viewHeight * camera.aspect / BudgetPixels);
        return MathF.Max(onScreen, onBudget);
    }

    // The kept map, of everything that stands still, is drawn again only when what it would show changed: a still
    // view (the sun moves slowly) costs its vertices once rather than every frame. What moves goes into the small
    // map, drawn every frame it holds anything.
    ShadowFrame DrawShadows(in ViewVolume view, Light sun, int cullingMask, int level, uint target, int width, int height)
    {
        ObserveCasters(cullingMask);
        var sunView = SunView.Fit(view, sun.transform.rotation, shadowMap.size);
        signature.Begin(sunView, level);
        movers.Clear();
        DrawScene(sunView, view, cullingMask, level, shadowPass: true, signature);
        if (shadowsShown == signature.Value)
        {
            stats.shadowsKept = true;
        }
        else
        {
            var texel = (sunView.right - sunView.left) / shadowMap.size;
            shownFrame = new ShadowFrame(sunView.ClipMatrix, texel * 1.5f, 0.5f / (sunView.far - sunView.near), movers: false);
            shadowMap.Begin(shownFrame);
            DrawScene(sunView, view, cullingMask, level, shadowPass: true);
            ShadowMap.End(target, width, height);
            shadowsShown = signature.Value;
        }
        if (movers.Count > 0)
        {
            // Counted apart: the kept map's vertices say whether it was drawn this frame.
            var kept = stats.shadowVertices;
            movingMap.Begin(shownFrame);
            foreach (var (renderer, world) in movers)
            {
                movingMap.SetObject(world);
                DrawParts(renderer.modelId, world, level, shadowPass: true, FaceDirection.VisibleMask(world, sunView.forward));
            }
            ShadowMap.End(target, width, height);
            stats.moverVertices = stats.shadowVertices - kept;
            stats.shadowVertices = kept;
        }
        return shownFrame with { movers = movers.Count > 0 };
    }

    void ObserveCasters(int cullingMask)
    {
        stillness.NextFrame();
        var renderers = MeshRenderer.allRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (Draws(renderers[i], cullingMask, shadowPass: true))
            {
                stillness.Observe(renderers[i], renderers[i].transform.localToWorldMatrix);
            }
        }
    }

    bool Draws(MeshRenderer r, int cullingMask, bool shadowPass)
    {
        var layer = r.gameObject.layer;
        return r.enabled && r.gameObject.activeInHierarchy && layer != Layers.UI && (cullingMask & (1 << layer)) != 0
            && (!shadowPass || r.castShadows) && r.modelId.Length > 0 && !batch.Contains(r);
    }

    // One walk for both passes: the shadow pass draws only casters, as the sun sees them. Given a signature, the
    // walk only notes what it would draw.
    void DrawScene(in ViewVolume view, in ViewVolume camera, int cullingMask, int level, bool shadowPass, ShadowSignature? noting = null)
    {
        // Buildings and vehicles before the ground they stand on: the depth test then skips the ground's hidden pixels
        // instead of shading them first.
        DrawRenderers(view, camera, cullingMask, level, shadowPass, noting);
        DrawChunks(view, camera, level, shadowPass, noting);
    }

    void DrawChunks(in ViewVolume view, in ViewVolume camera, int level, bool shadowPass, ShadowSignature? noting)
    {
        var staticMask = FaceDirection.VisibleMask(Matrix4x4.Identity, view.forward);
        foreach (var chunk in batch.Chunks)
        {
            if ((shadowPass && !chunk.castShadows) || !Sees(view, camera, chunk.bounds, shadowPass)
                || Pick(chunk, level, shadowPass) is not { } mesh)
            {
                continue;
            }
            if (noting != null)
            {
                noting.Add(chunk, Matrix4x4.Identity);
                continue;
            }
            // The ground holds the sea.
            SetObject(shadowPass, Matrix4x4.Identity, Vector4.One, ShadingOf(chunk.receiveShadows, sea: true));
            Count(shadowPass, mesh.Draw(staticMask));
        }
    }

    void DrawRenderers(in ViewVolume view, in ViewVolume camera, int cullingMask, int level, bool shadowPass, ShadowSignature? noting)
    {
        var renderers = MeshRenderer.allRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!Draws(r, cullingMask, shadowPass))
            {
                continue;
            }
            var world = r.transform.localToWorldMatrix;
            if (!Sees(view, camera, r.localBounds.Transformed(world), shadowPass))
            {
                continue;
            }
            if (shadowPass && !stillness.IsStill(r))
            {
                if (noting != null)
                {
                    movers.Add((r, world));
                }
                continue;
            }
            if (noting != null)
            {
                noting.Add(r, world, r.modelId);
                continue;
            }
            SetObject(shadowPass, world, r.tint, shadowPass ? Shading.Plain : ShadingOf(r.receiveShadows, sea.Holds(r.modelId, r.tint)));
            DrawParts(r.modelId, world, level, shadowPass, FaceDirection.VisibleMask(world, view.forward));
        }
    }

    void DrawParts(string modelId, in Matrix4x4 world, int level, bool shadowPass, int mask)
    {
        foreach (var part in meshes.Get(modelId))
        {
            if (Pick(part, level, shadowPass) is { } mesh)
            {
                Count(shadowPass, mesh.Draw(mask));
            }
        }
    }

    // A caster is drawn into the shadow map only when its shadow can reach what the camera shows.
    static bool Sees(in ViewVolume view, in ViewVolume camera, in Bounds bounds, bool shadowPass) =>
        view.Sees(bounds) && (!shadowPass || camera.Sees(SunView.Reach(bounds, view.forward)));

    // Shadows of the close views come from the colour-blind caster shape (fewer faces than either close level);
    // a far level casts as it is drawn.
    static GpuMesh? Pick(MeshLods lods, int level, bool shadowPass) =>
        shadowPass && level <= DetailLevel.WholeUnits ? lods.Caster() : lods.Get(level);

    void SetObject(bool shadowPass, in Matrix4x4 world, Vector4 tint, Shading shading)
    {
        if (shadowPass)
        {
            shadowMap.SetObject(world);
        }
        else
        {
            shader.SetObject(world, tint, shading);
        }
    }

    // What the frame has none of, the shader leaves out. The moving casters' map is looked up by every draw that
    // takes shadows: telling which draws a car's shadow can reach saved less in pixels than switching programs cost.
    static Shading ShadingOf(bool receiveShadows, bool sea) =>
        (receiveShadows ? Shading.Shadows | Shading.MovingShadows : Shading.Plain) | (sea ? Shading.Sea : Shading.Plain);

    void Count(bool shadowPass, int vertices)
    {
        if (shadowPass)
        {
            stats.shadowVertices += vertices;
            return;
        }
        stats.vertices += vertices;
        stats.draws++;
    }

    static Light? FindSun()
    {
        foreach (var light in Light.allLights)
        {
            if (light.enabled && light.type == LightType.Directional && light.gameObject.activeInHierarchy)
            {
                return light;
            }
        }
        return null;
    }

    static Lighting LightingOf(Light? sun)
    {
        var moon = City.WorldNum() >= 1;
        var toSun = sun != null ? -Vector3.Normalize(sun.transform.forward) : defaultToSun;
        var color = sun != null ? new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity : Vector3.One;
        return moon
            ? new Lighting(toSun, color * 0.75f, new Vector3(0.42f, 0.44f, 0.52f), new Vector3(0.24f, 0.24f, 0.28f), 0.85f)
            : new Lighting(toSun, color * 0.62f, new Vector3(0.56f, 0.6f, 0.68f), new Vector3(0.36f, 0.34f, 0.32f), 0.8f);
    }

    public void Dispose()
    {
        batch.Dispose();
        horizon.Dispose();
        meshes.Dispose();
        shadowsShown = null;
        shadowMap.Dispose();
        movingMap.Dispose();
        stillness.Clear();
        shader.Dispose();
    }
}
