using Voxbury.Game.UI;
using Voxbury.Game.World;

namespace Voxbury.Game;

/// <summary>Every scene template the game instantiates by path: the world's and the interface's.</summary>
public static class GameTemplates
{
    public static void RegisterAll()
    {
        Icons.Define();
        WorldTemplates.RegisterAll();
        DialogTemplates.RegisterAll();
        PanelTemplates.RegisterAll();
    }
}
