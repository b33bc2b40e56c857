using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>The three lot panels' templates.</summary>
public static class LotPanelTemplates
{
    public const string EmptyFocusPath = "Prefabs/EmptyFocus";
    public const string BuildingFocusPath = "Prefabs/Building Focus";
    public const string SpecialBuildingFocusPath = "Prefabs/Special Building Focus";

    public static void RegisterAll()
    {
        Panel.Register<EmptyFocus>(EmptyFocusPath);
        Panel.Register<BuildingFocus>(BuildingFocusPath);
        Panel.Register<SpecialBuildingFocus>(SpecialBuildingFocusPath);
    }
}
