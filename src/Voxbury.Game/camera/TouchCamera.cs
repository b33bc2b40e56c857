using System.Numerics;
using Voxbury.Engine;
using Plane = Voxbury.Engine.Plane;

namespace Voxbury.Game.Cameras;

/// <summary>
/// The main camera's controller: one finger pans, two fingers pinch-zoom, a released pan glides on.
/// It also answers where on the ground the camera looks, places the camera over a ground point and
/// captures the screen for sharing and photo mode.
/// </summary>
public sealed partial class TouchCamera : Component
{
    /// <summary>How far back along its view the camera stands from the ground point it centres on.</summary>
    public const float Distance = 500;
    public const float ORTHO_MAX = 2500;
    public const float ORTHO_MIN = 100;

    public static TouchCamera? instance;
    public static Camera? cachedCamera;

    /// <summary>First and second finger at the previous handled frame, null where there was none.</summary>
    public readonly Vector2?[] oldTouchPositions = new Vector2?[2];

    public Vector2 oldTouchVector;
    public float oldTouchDistance;

    /// <summary>Pan velocity in screen pixels per frame, kept for the glide after release.</summary>
    public Vector2 vel;

    /// <summary>Set while a touch that began on the bottom button strip is down, so pressing a button never pans.</summary>
    public bool noDrag;

    protected override void Start()
    {
        instance = this;
        cachedCamera = GetComponent<Camera>();
        if (cachedCamera == null)
        {
            Log.Write("TouchCamera on " + gameObject.name + " has no camera; touches will not move it");
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            cachedCamera = null;
        }
    }

    /// <summary>Ground point at the centre of the view; zero when the camera looks away from the ground.</summary>
    public static Vector3 LookingAtXZ() => GroundAt(Screen.width / 2, Screen.height / 2);

    /// <summary>Ground point under the middle of the top edge; zero when there is none.</summary>
    public static Vector3 ScreenTopXZ() => GroundAt(Screen.width / 2, Screen.height);

    /// <summary>Ground point under the middle of the bottom edge; zero when there is none.</summary>
    public static Vector3 ScreenBotXZ() => GroundAt(Screen.width / 2, 0);

    /// <summary>Puts <paramref name="worldPos"/> at the centre of the view, <see cref="Distance"/> ahead; rotation and zoom stay.</summary>
    public static void CenterOn(Vector3 worldPos)
    {
        if (Camera.main is not { } cam)
        {
            Log.Write("CenterOn: no main camera");
            return;
        }
        cam.transform.position = worldPos - cam.transform.forward * Distance;
    }

    public static void CenterOn(SceneObject objectToCenter) => CenterOn(objectToCenter.transform.position);

    /// <summary>Stops a running glide and forgets the fingers, so the camera does not drift under a dialog or into a new city.</summary>
    public static void ClearVelocities()
    {
        if (instance != null)
        {
            instance.ClearTouches();
            instance.vel = Vector2.Zero;
        }
    }

    public void ClearTouches()
    {
        oldTouchPositions[0] = null;
        oldTouchPositions[1] = null;
    }

    static Vector3 GroundAt(float x, float y)
    {
        if (Camera.main is not { } cam)
        {
            return Vector3.Zero;
        }
        var ray = cam.ScreenPointToRay(new Vector3(x, y, 0));
        var ground = new Plane(Vector3.UnitY, Vector3.Zero);
        return ground.Raycast(ray, out var enter) ? ray.GetPoint(enter) : Vector3.Zero;
    }

    internal static void ResetState()
    {
        instance = null;
        cachedCamera = null;
        onScreenshotTaken = null;
        onScreenshotComplete = null;
    }
}
