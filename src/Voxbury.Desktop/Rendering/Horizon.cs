using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Game.World;
using Voxbury.Game.World.Models;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// The ground and sea beyond the loaded city's map, fading into the sky far out (<see cref="HorizonMesh"/>): one
/// small mesh, rebuilt when the city or its light changes, drawn unshadowed before everything else.
/// </summary>
sealed class Horizon : IDisposable
{
    GpuMesh? mesh;
    SceneObject? city;
    Rgba haze;

    /// <summary>Draws the horizon with the bound voxel shader; returns the vertices drawn.</summary>
    public int Draw(VoxelShader shader, in ViewVolume view, in Lighting light)
    {
        Refresh(light);
        if (mesh == null)
        {
            return 0;
        }
        shader.SetObject(Matrix4x4.Identity, Vector4.One, receiveShadows: false);
        return mesh.Draw(FaceDirection.VisibleMask(Matrix4x4.Identity, view.forward));
    }

    void Refresh(in Lighting light)
    {
        var current = City.instance?.gameObject is { destroyed: false } live ? live : null;
        var wanted = HazeOf(Sky.ColorOf(City.WorldNum()), light);
        if (ReferenceEquals(current, city) && wanted == haze)
        {
            return;
        }
        Clear();
        city = current;
        haze = wanted;
        if (current != null && CityLayout.Load(Player.cityLvl) is { } layout)
        {
            var builder = new FacedMeshBuilder();
            builder.Add(HorizonMesh.Build(layout, haze), Matrix4x4.Identity, Vector4.One);
            mesh = GpuMesh.Upload(builder.Finish()[0]);
        }
    }

    // The colour a ground face must have for the shader to light it into the sky's colour, so the far ground melts
    // into the sky behind it: an upward face gets the sky ambient and the sun at its height.
    static Rgba HazeOf(Raylib_cs.Color sky, in Lighting light)
    {
        var lit = light.skyAmbient + light.sunColor * MathF.Max(light.toSun.Y, 0);
        byte Channel(byte c, float l) => (byte)Math.Clamp(MathF.Round(c / MathF.Max(l, 1e-3f)), 0, 255);
        return new Rgba(Channel(sky.R, lit.X), Channel(sky.G, lit.Y), Channel(sky.B, lit.Z));
    }

    void Clear()
    {
        mesh?.Dispose();
        mesh = null;
        city = null;
    }

    public void Dispose() => Clear();
}
