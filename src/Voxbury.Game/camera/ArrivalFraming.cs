using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.World;

namespace Voxbury.Game.Cameras;

/// <summary>
/// Where the camera stands when the player arrives in a city (a new game, a restart, the next city): in the normal
/// view over the middle of the city's lots, zoomed out until they fit, never closer than the city's listed zoom and
/// never farther than <see cref="MaxZoom"/>, so wherever the player left the camera in the city before, the new one
/// opens on itself.
/// </summary>
public static class ArrivalFraming
{
    /// <summary>The widest arrival view: a big city opens on its heart instead of shrinking to a speck.</summary>
    public const float MaxZoom = 450;

    // The closest arrival view, for the cities that list none of their own.
    const float MinZoom = 130;

    // Room round the lots for the HUD's top card and button strip.
    const float Room = 1.15f;

    // Buildings stand up to about this high on their lots; their tops must fit too.
    const float BuildingHeight = 24;

    /// <summary>Frames the loaded city for the main camera; without a camera or a layout nothing moves.</summary>
    public static void Apply(int cityLvl)
    {
        if (Camera.main is not { } cam || CityLayout.Load(cityLvl) is not { } layout)
        {
            return;
        }
        var listed = cityLvl - 1 < City.startCameraZoom.Length ? City.startCameraZoom[cityLvl - 1] : MinZoom;
        cam.transform.rotation = EMath.Euler(GameHost.ViewAngles);
        cam.orthographicSize = Math.Clamp(ZoomToFit(layout, cam.transform.rotation, cam.aspect), listed, MaxZoom);
        TouchCamera.CenterOn(layout.centre);
    }

    /// <summary>
    /// The orthographic size that shows every lot of <paramref name="layout"/> seen with <paramref name="rotation"/>
    /// on a window of this width-to-height ratio.
    /// </summary>
    public static float ZoomToFit(CityLayout layout, Quaternion rotation, float aspect)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var (minR, maxR, minU, maxU) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var lot in layout.lots)
        {
            var half = lot.lotSize / 2f;
            // The view looks north-east: the lot's highest point on the screen is the top of its far corner.
            foreach (var corner in (ReadOnlySpan<Vector3>)[new(-half, 0, -half), new(half, 0, -half), new(-half, 0, half), new(half, BuildingHeight, half)])
            {
                var p = lot.position + corner;
                (minR, maxR) = (MathF.Min(minR, Vector3.Dot(p, right)), MathF.Max(maxR, Vector3.Dot(p, right)));
                (minU, maxU) = (MathF.Min(minU, Vector3.Dot(p, up)), MathF.Max(maxU, Vector3.Dot(p, up)));
            }
        }
        if (layout.lots.Count == 0)
        {
            return MinZoom;
        }
        return MathF.Max((maxU - minU) / 2, (maxR - minR) / 2 / aspect) * Room;
    }
}
