using Voxbury.Engine;

namespace Voxbury.Game.UI;

/// <summary>How every panel closes: no panel showing, the HUD's buttons back, the panel gone at the end of the frame.</summary>
public static class PanelContract
{
    public static void Close(SceneObject panel)
    {
        if (Hud.instance is { } hud)
        {
            if (hud.showingMenu == panel)
            {
                hud.showingMenu = null;
            }
            hud.HideButtons(false);
        }
        SceneObject.Destroy(panel);
    }
}
