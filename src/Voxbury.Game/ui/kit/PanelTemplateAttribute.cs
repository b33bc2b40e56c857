namespace Voxbury.Game.UI.Kit;

/// <summary>
/// The one place a panel is registered: the template path it is built under ("Prefabs/…"). Every panel of the game
/// that carries it is registered at start, and <see cref="Hud.Show{T}"/> opens it by its type.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PanelTemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
