using Voxbury.Engine;

namespace Voxbury.Game.UI.Kit;

/// <summary>A row of tabs, one of them selected (in the accent colour, the others light); a tap selects and reports it.</summary>
public sealed class TabStrip : Component
{
    public readonly List<TextButton> tabs = [];
    public Color4 accent = Theme.Accent;

    /// <summary>Called with the tab's index when the player selects another tab.</summary>
    public Action<int>? onSelect;

    public int selected { get; private set; } = -1;

    /// <summary>Selects tab <paramref name="index"/> without reporting it, as a panel does when it opens on a tab.</summary>
    public void Select(int index)
    {
        selected = index;
        for (var i = 0; i < tabs.Count; i++)
        {
            var on = i == index;
            tabs[i].SetColor(on ? accent : Theme.Light);
        }
    }

    internal void Tapped(int index)
    {
        if (index == selected)
        {
            return;
        }
        Select(index);
        onSelect?.Invoke(index);
    }
}
