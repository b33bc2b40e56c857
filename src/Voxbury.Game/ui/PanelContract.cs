using Voxbury.Engine;

namespace Voxbury.Game.UI;

/// <summary>
/// How every panel closes: no panel showing, the HUD's buttons back, and the panel gone at the end of the frame,
/// or only hidden when the HUD keeps it in its cache.
/// </summary>
public static class PanelContract
{
    public static void Close(SceneObject panel)
    {
        var hud = Hud.instance;
        if (hud != null)
        {
            if (hud.showingMenu == panel)
            {
                hud.showingMenu = null;
            }
            hud.HideButtons(false);
        }
        if (hud != null && hud.IsCached(panel))
        {
            panel.SetActive(false);
        }
        else
        {
            SceneObject.Destroy(panel);
        }
    }
}
