/*
 * Checks the engine's rotation and number helpers against values worked out by hand. Forward is
 * +z, up is +y and angles are in degrees; Euler turns angles into a quaternion, while ToEuler and
 * LookRotation lead back from a rotation or a direction. Since different angles can describe the
 * same rotation, some tests compare the rotations themselves.
 */
using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Tests.Engine;

public sealed class EMathTests
{
    [Fact]
    public void NormalViewLooksDownAtTheGroundPointTheCityCameraExpects()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, EMath.Euler(30, 45, 0));
        VectorAssert.Near(new Vector3(0.612f, -0.5f, 0.612f), forward);

        var camera = new Vector3(-262, 277, -264);
        // Goes forward until the height is used up: 277 / 0.5 = 554, and 554 · 0.612 is about 339,
        // which takes -262 to 77 and -264 to 75.
        var ground = camera + (forward * (camera.Y / -forward.Y));
        VectorAssert.Near(new Vector3(77, 0, 75), ground, tolerance: 1f);
    }

    /// <summary>
    /// Yaw takes forward to +x and pitch takes it down to -y. Roll turns about forward itself and
    /// leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    public void SingleAxisTurnsAreLeftHanded(float x, float y, float z, float fx, float fy, float fz) =>
        VectorAssert.Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, EMath.Euler(x, y, z)));

    [Fact]
    public void RollIsAppliedFirstThenPitchThenYaw()
    {
        // +x: roll makes it +y, pitch +z, yaw +x. +y: roll makes it -x, which pitch keeps and yaw turns to +z.
        VectorAssert.Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, EMath.Euler(90, 90, 90)));
        VectorAssert.Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, EMath.Euler(90, 90, 90)));
    }

    /// <summary>
    /// These pitches lie within 90° of level (300 is 60° upwards), so the angles come back as they
    /// went in.
    /// </summary>
    [Theory]
    [InlineData(30, 45, 0)]
    [InlineData(10, 200, 350)]
    [InlineData(300, 5, 120)]
    [InlineData(0, 0, 0)]
    [InlineData(89, 359, 1)]
    public void ToEulerGivesBackAnglesInItsOwnRange(float x, float y, float z) =>
        VectorAssert.Near(new Vector3(x, y, z), EMath.ToEuler(EMath.Euler(x, y, z)), tolerance: 0.01f);

    /// <summary>
    /// A pitch of 120 goes past straight down, so it comes back as 60 with yaw and roll both turned
    /// by 180: the same rotation in the range ToEuler uses.
    /// </summary>
    [Theory]
    [InlineData(-10, -90, 0, 350, 270, 0)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(0, 720.5f, 0, 0, 0.5f, 0)]
    public void ToEulerWrapsIntoZeroTo360(float x, float y, float z, float ex, float ey, float ez) =>
        VectorAssert.Near(new Vector3(ex, ey, ez), EMath.ToEuler(EMath.Euler(x, y, z)), tolerance: 0.01f);

    /// <summary>
    /// At a pitch of ±90 yaw and roll turn about the same axis, so they cannot be told apart.
    /// ToEuler gives roll as 0 and puts the whole turn into yaw; the angles may differ from the
    /// input, but the rotation may not.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 40)]
    [InlineData(-90, 10, 0)]
    [InlineData(270, 300, 60)]
    public void ToEulerAtStraightUpOrDownStillRebuildsTheSameRotation(float x, float y, float z)
    {
        var q = EMath.Euler(x, y, z);
        var euler = EMath.ToEuler(q);
        Assert.Equal(0, euler.Z);
        VectorAssert.SameRotation(q, EMath.Euler(euler));
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(-3, 2, -1)]
    [InlineData(0, 0, -5)]
    [InlineData(0.2f, -1, 0.4f)]
    public void LookRotationPointsForwardWithoutRoll(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var q = EMath.LookRotation(direction);
        VectorAssert.Near(direction, Vector3.Transform(Vector3.UnitZ, q));
        // Without roll the right-hand axis stays level, and up keeps a positive y, which rules out
        // an upside-down result.
        Assert.Equal(0, Vector3.Transform(Vector3.UnitX, q).Y, 1e-4f);
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0);
    }

    [Fact]
    public void LookRotationInvertsEuler() =>
        VectorAssert.SameRotation(EMath.Euler(30, 45, 0), EMath.LookRotation(Vector3.Transform(Vector3.UnitZ, EMath.Euler(30, 45, 0))));

    /// <summary>
    /// The direction is parallel to up here and leaves yaw open. The expected yaw of 0 settles it:
    /// 90 is straight down and 270 straight up.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, 90)]
    [InlineData(0, 1, 0, 270)]
    public void LookingStraightAlongUpKeepsNorthAtTheTop(float x, float y, float z, float pitch)
    {
        var q = EMath.LookRotation(new Vector3(x, y, z), Vector3.UnitY);
        VectorAssert.Near(new Vector3(pitch, 0, 0), EMath.ToEuler(q), tolerance: 0.01f);
    }

    /// <summary>
    /// A zero vector has no direction to turn to, so the result is no turn rather than NaN.
    /// </summary>
    [Fact]
    public void LookRotationOfNothingIsIdentity() => Assert.Equal(Quaternion.Identity, EMath.LookRotation(Vector3.Zero));

    /// <summary>
    /// From 9 a step of 3 would reach 12, so it stops at 10. The step is given as positive and also
    /// works downwards, from 10 to 7.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3, 3)]
    [InlineData(9, 10, 3, 10)]
    [InlineData(10, 0, 3, 7)]
    [InlineData(5, 5, 3, 5)]
    public void MoveTowardsNeverOvershoots(float current, float target, float step, float expected) =>
        Assert.Equal(expected, EMath.MoveTowards(current, target, step));

    [Theory]
    [InlineData(-0.5f, 0)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1.5f, 10)]
    public void LerpClampsT(float t, float expected) => Assert.Equal(expected, EMath.Lerp(0, 10, t));

    /// <summary>
    /// In float, -1e-7 + 360 rounds to 360 itself, which is outside the range; the result must be 0
    /// there.
    /// </summary>
    [Theory]
    [InlineData(-1e-7f, 0)]
    [InlineData(-30, 330)]
    [InlineData(360, 0)]
    [InlineData(725, 5)]
    public void RepeatStaysBelowTheLength(float value, float expected) => Assert.Equal(expected, EMath.Repeat(value, 360), 1e-3f);
}
