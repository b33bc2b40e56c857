namespace Voxbury.Game.UI;

/// <summary>The template paths of the three lot panels.</summary>
public static class LotPanelTemplates
{
    /// <summary>
    /// Lookup keys rather than object names: the root's name is given separately to Frame, so
    /// changing one does not change the other.
    /// </summary>
    public const string EmptyFocusPath = "Prefabs/EmptyFocus";
    public const string BuildingFocusPath = "Prefabs/Building Focus";
    public const string SpecialBuildingFocusPath = "Prefabs/Special Building Focus";
}
