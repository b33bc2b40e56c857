using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.UI;
using Plane = Voxbury.Engine.Plane;

namespace Voxbury.Game.Cameras;

/// <summary>
/// The city camera's companion. After every frame's updates it fits the clip planes to the strip of ground in
/// view, and while a full-screen panel other than the tutorial is open it asks the front end for one blurred still
/// of the city to show in its place; once the front end holds it (<see cref="FreezeTaken"/>) the camera draws
/// nothing until the panel closes.
/// </summary>
public sealed class ChildCamera : Component
{
    /// <summary>Name of the tutorial panel's root, the one panel the city stays live behind.</summary>
    public const string TutorialPanel = "TutFocus";

    // Room beyond the visible ground: below the top edge's ground point for the ground itself, above the bottom
    // edge's for the tallest buildings standing there.
    const float FarDrop = 300;
    const float NearRise = 800;

    /// <summary>The camera that draws the city.</summary>
    public static Camera? thisCam;

    public static ChildCamera? instance;

    /// <summary>Something shows the live city over an open panel (the city broadcast): no frozen picture meanwhile.</summary>
    public static bool keepLive;

    /// <summary>The camera's culling mask as laid out, put back when the frozen picture is dropped.</summary>
    public int oMask;

    public Plane nearPlane;
    public Plane farPlane;

    /// <summary>How far the near and far planes moved at the last fitting, in world units.</summary>
    public float nearDist;
    public float farDist;

    /// <summary>A full-screen panel other than the tutorial is open: the front end shows the frozen picture instead of the city.</summary>
    public bool freezeRequested { get; private set; }

    /// <summary>The front end holds the frozen picture; the camera's culling mask is 0 meanwhile.</summary>
    public bool frozen { get; private set; }

    /// <summary>The city in the frozen picture.</summary>
    City? frozenCity;

    protected override void Awake()
    {
        instance = this;
        thisCam = GetComponent<Camera>();
        if (thisCam == null)
        {
            Log.Write("ChildCamera on " + gameObject.name + " has no camera; the city is neither clipped nor frozen");
            return;
        }
        oMask = thisCam.cullingMask;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            thisCam = null;
        }
    }

    protected override void LateUpdate()
    {
        if (thisCam == null)
        {
            return;
        }
        if (City.instance is { } city)
        {
            FitClipPlanes(thisCam, city);
        }
        // A destroyed panel that is still referenced counts as closed.
        var menu = Hud.instance?.showingMenu;
        freezeRequested = menu is { destroyed: false } && menu.name != TutorialPanel && !keepLive;
        if (!freezeRequested || CityChangedBehind())
        {
            Thaw();
        }
    }

    /// <summary>Called by the front end once it has drawn the city into the frozen picture: from now on the camera draws nothing.</summary>
    public void FreezeTaken()
    {
        if (thisCam == null)
        {
            return;
        }
        thisCam.cullingMask = 0;
        frozen = true;
        frozenCity = City.instance;
    }

    // A prestige keeps its menu open over the new city 1: once that city has started, the picture is taken again.
    bool CityChangedBehind() =>
        frozen && !ReferenceEquals(frozenCity, City.instance) && City.instance is { lots.Length: > 0 };

    /// <summary>Drops the frozen picture and gives the camera its own mask back; a front end about to draw a new picture calls it first.</summary>
    public void Thaw()
    {
        // Only a frozen camera has its mask touched, so a mask the game sets meanwhile is left alone.
        if (frozen && thisCam != null)
        {
            thisCam.cullingMask = oMask;
        }
        frozen = false;
    }

    // Each plane is moved to pass through its point: the far one through the ground under the top edge lowered
    // by FarDrop, the near one through the ground under the bottom edge (or the city's lowest corner when that
    // edge sees no ground) raised by NearRise.
    void FitClipPlanes(Camera cam, City city)
    {
        var eye = cam.transform.position;
        var forward = cam.transform.forward;
        nearPlane = new Plane(forward, eye + forward * cam.nearClipPlane);
        farPlane = new Plane(-forward, eye + forward * cam.farClipPlane);
        var top = TouchCamera.ScreenTopXZ() - new Vector3(0, FarDrop, 0);
        farDist = farPlane.GetDistanceToPoint(top);
        cam.farClipPlane -= farDist;
        var bottom = TouchCamera.ScreenBotXZ();
        if (bottom == Vector3.Zero)
        {
            bottom = city.minScroll;
        }
        nearDist = nearPlane.GetDistanceToPoint(bottom + new Vector3(0, NearRise, 0));
        cam.nearClipPlane += nearDist;
    }

    internal static void ResetState()
    {
        thisCam = null;
        instance = null;
        keepLive = false;
    }
}
