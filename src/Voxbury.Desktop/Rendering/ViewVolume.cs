using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// An orthographic view box: world to view space (left-handed, +z ahead, System.Numerics row vectors), then
/// the box [left, right] × [bottom, top] × [near, far] in view space. Both the main camera and the sun's
/// shadow view are one of these; <see cref="ClipMatrix"/> maps it to OpenGL's clip space directly, so the
/// game's left-handed coordinates reach the GPU without being mirrored.
/// </summary>
readonly struct ViewVolume
{
    public ViewVolume(Matrix4x4 view, float left, float right, float bottom, float top, float near, float far)
    {
        this.view = view;
        this.left = left;
        this.right = right;
        this.bottom = bottom;
        this.top = top;
        this.near = near;
        this.far = far;
        Matrix4x4.Invert(view, out var inverse);
        forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, inverse));
    }

    public readonly Matrix4x4 view;
    public readonly float left;
    public readonly float right;
    public readonly float bottom;
    public readonly float top;
    public readonly float near;
    public readonly float far;

    /// <summary>The world direction the view looks along.</summary>
    public readonly Vector3 forward;

    // Ortho views do not change when slid along their axis, so the depth range is chosen to hold any city
    // whole rather than taken from the camera's planes (which sit only a few hundred units in front of it).
    const float DepthReach = 6000;

    /// <summary>The main camera's view, its depth range wide enough for every city.</summary>
    public static ViewVolume Of(Camera camera)
    {
        var halfHeight = camera.orthographicSize;
        var halfWidth = halfHeight * camera.aspect;
        return new ViewVolume(camera.viewMatrix, -halfWidth, halfWidth, -halfHeight, halfHeight, -DepthReach, DepthReach);
    }

    /// <summary>World to OpenGL clip space (x, y, z in −w..w), in System.Numerics row-vector form: transpose it for a shader.</summary>
    public Matrix4x4 ClipMatrix
    {
        get
        {
            var ortho = Matrix4x4.CreateOrthographicOffCenterLeftHanded(left, right, bottom, top, near, far);
            // Direct3D-style depth 0..1 to OpenGL's −1..1.
            var glDepth = Matrix4x4.Identity;
            glDepth.M33 = 2;
            glDepth.M43 = -1;
            return view * ortho * glDepth;
        }
    }

    /// <summary>Whether any part of the world box can be inside the view.</summary>
    public bool Sees(in Bounds worldBounds)
    {
        var c = Vector3.Transform(worldBounds.center, view);
        var e = worldBounds.extents;
        var ex = MathF.Abs(view.M11) * e.X + MathF.Abs(view.M21) * e.Y + MathF.Abs(view.M31) * e.Z;
        var ey = MathF.Abs(view.M12) * e.X + MathF.Abs(view.M22) * e.Y + MathF.Abs(view.M32) * e.Z;
        var ez = MathF.Abs(view.M13) * e.X + MathF.Abs(view.M23) * e.Y + MathF.Abs(view.M33) * e.Z;
        return c.X + ex >= left && c.X - ex <= right
            && c.Y + ey >= bottom && c.Y - ey <= top
            && c.Z + ez >= near && c.Z - ez <= far;
    }

    /// <summary>The world point at view-space (x, y, z).</summary>
    public Vector3 ToWorld(Vector3 viewPoint)
    {
        Matrix4x4.Invert(view, out var inverse);
        return Vector3.Transform(viewPoint, inverse);
    }
}
