using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Cameras;
using Voxbury.Game.Ports;

namespace Voxbury.Game.Cities;

public sealed partial class City
{
    /// <summary>The low camera of photo mode: pitch 15°, yaw 45°.</summary>
    public static readonly Vector3 PhotoAngles = new(15, 45, 0);

    /// <summary>Screens this wide and wider keep the tilt-shift as it was: blurring that many pixels costs too much.</summary>
    public const int TiltShiftMaxWidth = 1500;

    /// <summary>
    /// Enters or leaves photo mode around the ground point in view: the low angle, the tilt-shift and the photo
    /// overlay in place of the HUD; leaving puts the normal 30° view back (the done button then restores the exact pose).
    /// </summary>
    public void ToggleBokeh()
    {
        bokeh = !bokeh;
        var p = TouchCamera.LookingAtXZ();
        if (Screen.width < TiltShiftMaxWidth && TiltShift.instance is { } tiltShift)
        {
            tiltShift.enabled = bokeh;
        }
        GameView.port.ShowHud(!bokeh);
        BokehCanvas.ShowBokeh(bokeh);
        if (Camera.main is { } cam)
        {
            cam.transform.rotation = EMath.Euler(bokeh ? PhotoAngles : GameHost.ViewAngles);
        }
        TouchCamera.CenterOn(p);
    }
}
