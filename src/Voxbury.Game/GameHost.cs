using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cameras;
using Voxbury.Game.Cities;
using Voxbury.Game.State;
using Voxbury.Game.UI;

namespace Voxbury.Game;

/// <summary>Builds the start scene: the main camera, the heads-up display and the player, who loads the game on the first frame.</summary>
public static class GameHost
{
    /// <summary>The normal view down on the city: pitch 30°, yaw 45°.</summary>
    public static readonly System.Numerics.Vector3 ViewAngles = new(30, 45, 0);

    public static void Boot(bool autoplay)
    {
        GameLayers.Name();
        GameTemplates.RegisterAll();
        HudView.Plug();
        // Made first so that it updates first: a press on the interface is claimed before the city sees it.
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.rotation = EMath.Euler(ViewAngles);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = City.startCameraZoom[0];
        camera.nearClipPlane = 1;
        camera.farClipPlane = 3000;
        cameraObject.transform.position = City.startCameraPos[0];
        cameraObject.AddComponent<TouchCamera>();
        cameraObject.AddComponent<ChildCamera>();
        cameraObject.AddComponent<TiltShift>();
        new SceneObject("HUD").AddComponent<Hud>();
        new SceneObject("BokehCanvas").AddComponent<BokehCanvas>();
        var player = new SceneObject("Player");
        player.AddComponent<PlayerComponent>();
        if (autoplay)
        {
            player.AddComponent<AutoPlayer>();
        }
    }
}
