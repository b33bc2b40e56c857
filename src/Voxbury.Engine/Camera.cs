using System.Numerics;

namespace Voxbury.Engine;

/// <summary>
/// A view of the scene from its object's world position and rotation, looking along +z with +x right and +y up
/// (left-handed). Screen points are pixels of this camera's view, origin at the bottom-left, y up; viewport points
/// run 0..1 on x and y, and their z is the distance in front of the camera along its view axis.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    internal static readonly ComponentRegistry<Camera> registry = new();

    public bool orthographic = true;

    /// <summary>Half the view height in world units (orthographic); the width follows from <see cref="aspect"/>.</summary>
    public float orthographicSize = 5f;

    /// <summary>Vertical view angle in degrees (perspective).</summary>
    public float fieldOfView = 60f;

    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;

    /// <summary>The view's size in pixels; the front end sets it every frame.</summary>
    public int pixelWidth = 540;
    public int pixelHeight = 960;

    /// <summary>Where on the screen the renderer draws this view, as fractions of the screen.</summary>
    public Rect rect = new(0f, 0f, 1f, 1f);

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int cullingMask = Layers.AllLayers;

    /// <summary>Cameras draw from low to high depth.</summary>
    public float depth;

    public float aspect => pixelHeight > 0 ? (float)pixelWidth / pixelHeight : 1f;

    /// <summary>The first camera, in the order they woke, that is enabled, on an active object and tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            foreach (var camera in registry.Live())
            {
                if (ComponentRegistry<Camera>.IsActive(camera) && camera.gameObject.tag == MainCameraTag)
                {
                    return camera;
                }
            }
            return null;
        }
    }

    /// <summary>Every camera alive, in the order they woke, disabled and inactive ones included.</summary>
    public static IReadOnlyList<Camera> allCameras => registry.Live();

    /// <summary>Camera space to world: the object's position and rotation, without its scale.</summary>
    public Matrix4x4 cameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);

    /// <summary>World to camera space (row vectors, as System.Numerics multiplies): +z is straight ahead.</summary>
    public Matrix4x4 viewMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.Transpose(Matrix4x4.CreateFromQuaternion(transform.rotation));

    /// <summary>Camera space to clip space, left-handed with depth 0 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 projectionMatrix => orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2f * orthographicSize * aspect, 2f * orthographicSize, nearClipPlane, farClipPlane)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * MathF.PI / 180f, aspect, nearClipPlane, farClipPlane);

    protected override void Awake() => registry.Add(this);

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var local = Vector3.Transform(position, viewMatrix);
        var half = HalfExtentAt(local.Z);
        return new Vector3(0.5f + local.X / (2f * half.X), 0.5f + local.Y / (2f * half.Y), local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var viewport = WorldToViewportPoint(position);
        return new Vector3(viewport.X * pixelWidth, viewport.Y * pixelHeight, viewport.Z);
    }

    /// <summary>The world point at viewport (x, y) lying z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var half = HalfExtentAt(position.Z);
        var local = new Vector3((position.X - 0.5f) * 2f * half.X, (position.Y - 0.5f) * 2f * half.Y, position.Z);
        return Vector3.Transform(local, cameraToWorldMatrix);
    }

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewport(position));

    /// <summary>The ray through a screen pixel, starting on the near plane (orthographic: along the view axis).</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewport(position));

    public Ray ViewportPointToRay(Vector3 position)
    {
        var start = ViewportToWorldPoint(new Vector3(position.X, position.Y, nearClipPlane));
        return orthographic ? new Ray(start, transform.forward) : new Ray(start, start - transform.position);
    }

    Vector3 ScreenToViewport(Vector3 position) =>
        new(position.X / Math.Max(pixelWidth, 1), position.Y / Math.Max(pixelHeight, 1), position.Z);

    // Half the view's width and height in world units at a distance in front of the camera.
    Vector2 HalfExtentAt(float distance)
    {
        var halfHeight = orthographic ? orthographicSize : distance * MathF.Tan(fieldOfView * MathF.PI / 360f);
        return new Vector2(halfHeight * aspect, halfHeight);
    }
}
