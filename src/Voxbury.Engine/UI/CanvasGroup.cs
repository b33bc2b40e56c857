namespace Voxbury.Engine.UI;

/// <summary>Fades and locks a whole subtree: alpha multiplies down the tree, and either flag switched off holds for everything below.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;

    /// <summary>Buttons below take presses only while every group above them is interactable.</summary>
    public bool interactable = true;

    /// <summary>When false nothing below is hit by a press: touches fall through to what lies under it, or to the city.</summary>
    public bool blocksRaycasts = true;

    /// <summary>Starts afresh here instead of combining with the groups above.</summary>
    public bool ignoreParentGroups;
}
