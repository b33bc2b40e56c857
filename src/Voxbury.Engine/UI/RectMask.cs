namespace Voxbury.Engine.UI;

/// <summary>Clips everything below its element to the element's rectangle, for drawing and for presses alike.</summary>
public sealed class RectMask : Component
{
}
