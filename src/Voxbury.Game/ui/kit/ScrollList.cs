using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>
/// A scrolling list of <see cref="ListRow"/>s filled from an <see cref="IListSource"/>. Rows are made once and
/// reused: swapping the source (a tab strip does) or refreshing it rebinds the rows it has and makes only the ones
/// still missing, so a long list opened again costs no new objects.
/// </summary>
public sealed class ScrollList : Component
{
    public ScrollRect scroll = null!;
    public RectTransform content = null!;
    public float rowHeight = Theme.RowHeight;

    readonly List<ListRow> rows = [];
    IListSource? current;

    public IListSource? source => current;

    /// <summary>The rows in use, in order; the first <see cref="IListSource.Count"/> of them are shown.</summary>
    public IReadOnlyList<ListRow> Rows => rows;

    /// <summary>Shows <paramref name="items"/> from the top of the list.</summary>
    public void SetSource(IListSource items)
    {
        current = items;
        Refresh();
        scroll.ScrollToTop();
    }

    /// <summary>Binds every shown row again, for values that changed while the list is open; the scroll position stays.</summary>
    public void Refresh()
    {
        var count = current?.Count ?? 0;
        while (rows.Count < count)
        {
            var row = ListRow.Create(content, rowHeight);
            var index = rows.Count;
            row.index = index;
            row.button.button.onClick.Add(() => RowTapped(index));
            rows.Add(row);
        }
        for (var i = 0; i < rows.Count; i++)
        {
            var shown = i < count;
            if (rows[i].gameObject.activeSelf != shown)
            {
                rows[i].gameObject.SetActive(shown);
            }
            if (shown)
            {
                current!.Bind(rows[i], i);
            }
        }
    }

    void RowTapped(int index)
    {
        if (current != null && index < current.Count)
        {
            current.ButtonTapped(index);
        }
    }

    /// <summary>An empty list filling <paramref name="viewport"/>, its rows <paramref name="rowHeight"/> units tall.</summary>
    internal static ScrollList On(RectTransform viewport, float rowHeight)
    {
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        var content = viewport.AddChild("content");
        Parts.Stretch(content, 1, 0);
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = Theme.SmallGap * 2;
        group.fitContentHeight = true;
        scroll.content = content;
        var list = viewport.gameObject.AddComponent<ScrollList>();
        list.scroll = scroll;
        list.content = content;
        list.rowHeight = rowHeight;
        return list;
    }
}
