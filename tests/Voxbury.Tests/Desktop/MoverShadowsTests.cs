/*
 * Checks which ground tiles a moving car's shadow reaches, working in the sun's own view. Casting
 * builds that view and registers the casters, Receiver places a tile relative to where the shadow
 * lands, and the theory asks Reach about the pair.
 */
using System.Numerics;
using Voxbury.Desktop.Rendering;
using Voxbury.Engine;

namespace Voxbury.Tests.Desktop;

public sealed class MoverShadowsTests
{
    // A low sun, 30° over the horizon: a car ten units up throws its shadow some seventeen units away.
    static readonly Vector3 sunForward = Vector3.Normalize(new Vector3(1, -MathF.Tan(MathF.PI / 6) * MathF.Sqrt(2), 1));

    /// <summary>
    /// The centre is at height 10 and the second vector is the full size.
    /// </summary>
    static readonly Bounds car = new(new Vector3(0, 10, 0), new Vector3(4, 2, 4));

    static MoverShadows Casting(params Bounds[] casters)
    {
        // The sun's view looks along its +z, as the shadow map's does.
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, sunForward));
        // This turn carries +z onto the sun's direction; its transpose, the inverse of a rotation,
        // therefore brings world points into the sun's view.
        var turn = Quaternion.CreateFromAxisAngle(axis, MathF.Acos(Vector3.Dot(Vector3.UnitZ, sunForward)));
        var view = new ViewVolume(Matrix4x4.Transpose(Matrix4x4.CreateFromQuaternion(turn)), -500, 500, -500, 500, -1000, 1000);
        var shadows = new MoverShadows();
        shadows.Begin(view, reach: 1);
        foreach (var caster in casters)
        {
            shadows.Add(caster);
        }
        return shadows;
    }

    static Bounds TileAt(Vector3 centre) => new(centre with { Y = 0 }, new Vector3(2, 0.2f, 2));

    static Bounds Receiver(string where)
    {
        // Follows the ray from the car's centre down to height 0: about 17.3 units sideways, so x
        // and z are both near 12.2.
        var shadow = car.center + sunForward * (car.center.Y / -sunForward.Y);
        var across = Vector3.Normalize(new Vector3(-sunForward.Z, 0, sunForward.X));
        return where switch
        {
            "its shadow" => TileAt(shadow),
            "under it" => TileAt(car.center),
            "beside its shadow" => TileAt(shadow + across * 12),
            _ => throw new ArgumentException(where),
        };
    }

    [Theory]
    [InlineData("its shadow", true)]
    [InlineData("under it", false)]
    [InlineData("beside its shadow", false)]
    public void AMovingCasterReachesTheGroundWhereItsShadowFallsAsTheSunSeesIt(string where, bool reached)
    {
        Assert.Equal(reached, Casting(car).Reach(Receiver(where)));
        // With no casters the same tile is never reached, so the answer above comes from the car.
        Assert.False(Casting().Reach(Receiver(where)));
    }
}
