using System.Numerics;
using Voxbury.Engine;
using Plane = Voxbury.Engine.Plane;

namespace Voxbury.Game.Cameras;

/// <summary>
/// The main camera's controller: answers where on the ground the camera looks and places it over
/// a ground point. Panning and pinching arrive with the window work.
/// </summary>
public sealed class TouchCamera : Component
{
    /// <summary>How far back along its view the camera stands from the ground point it centres on.</summary>
    public const float Distance = 500;
    public const float ORTHO_MAX = 2500;
    public const float ORTHO_MIN = 100;

    public static TouchCamera? instance;
    public static Camera? cachedCamera;

    public Vector2 vel;

    protected override void Start()
    {
        instance = this;
        cachedCamera = GetComponent<Camera>();
    }

    /// <summary>Ground point at the centre of the view; zero when the camera looks away from the ground.</summary>
    public static Vector3 LookingAtXZ() => GroundAt(Screen.width / 2, Screen.height / 2);

    public static Vector3 ScreenTopXZ() => GroundAt(Screen.width / 2, Screen.height);

    public static Vector3 ScreenBotXZ() => GroundAt(Screen.width / 2, 0);

    public static void CenterOn(Vector3 worldPos)
    {
        if (Camera.main is not { } cam)
        {
            return;
        }
        cam.transform.position = worldPos - cam.transform.forward * Distance;
    }

    public static void CenterOn(SceneObject objectToCenter) => CenterOn(objectToCenter.transform.position);

    public static void ClearVelocities()
    {
        if (instance != null)
        {
            instance.ClearTouches();
            instance.vel = Vector2.Zero;
        }
    }

    public void ClearTouches() { }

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
    }
}
