using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.UI;

namespace Voxbury.Tests.Support;

/// <summary>The test city with the event system, the HUD, dialogs and the kit's panels, on a 540 × 960 screen, after one frame.</summary>
internal static class PanelScene
{
    public static TestCity Open(int cityLvl = 1)
    {
        TextMetrics.UseDefaults();
        Screen.width = 540;
        Screen.height = 960;
        var test = TestCity.Create(cityLvl: cityLvl);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        new SceneObject("HUD").AddComponent<Hud>();
        DialogTemplates.RegisterAll();
        PanelTemplates.RegisterAll();
        test.Step();
        return test;
    }

    /// <summary>The panel on screen as <typeparamref name="T"/>.</summary>
    public static T Showing<T>() where T : Component =>
        Hud.instance?.showingMenu?.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " on screen");
}
