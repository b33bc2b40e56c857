using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>States the cells of one row, left to right; the row gives them equal widths by their anchors.</summary>
public sealed class RowBuilder
{
    readonly RectTransform row;
    readonly List<RectTransform> cells = [];

    internal RowBuilder(RectTransform row) => this.row = row;

    /// <summary>A button cell; with a <paramref name="title"/> the title sits in its upper half and the caption in the lower.</summary>
    public TextButton Button(string caption, Action? onTap = null, Color4? color = null, string? title = null, string name = "button")
    {
        var button = PanelBuilder.MakeButton(Cell(name), color ?? Theme.Light, caption, onTap);
        if (title != null)
        {
            PanelBuilder.SplitCaption(button, title);
        }
        return button;
    }

    /// <summary>A text cell.</summary>
    public Label Text(string text = "", float size = Theme.BodySize, TextAnchor align = TextAnchor.MiddleCenter, Color4? color = null, bool bold = false)
    {
        var label = Parts.LineOn(Cell("text"), size, color ?? Theme.Body, align, bold);
        label.text = text;
        return label;
    }

    /// <summary>An empty cell, for a part the kit has no builder for.</summary>
    public RectTransform Cell(string name)
    {
        var rt = row.AddChild(name);
        cells.Add(rt);
        return rt;
    }

    /// <summary>Cell i of n spans i/n to (i+1)/n of the row, less its share of the gaps, so all cells come out equally wide.</summary>
    internal void Arrange(float gap)
    {
        var n = cells.Count;
        for (var i = 0; i < n; i++)
        {
            var rt = cells[i];
            rt.anchorMin = new(i / (float)n, 0);
            rt.anchorMax = new((i + 1) / (float)n, 1);
            rt.pivot = new(0.5f, 0.5f);
            rt.anchoredPosition = Vector2.Zero;
            rt.sizeDelta = Vector2.Zero;
            rt.offsetMin = new(i * gap / n, 0);
            rt.offsetMax = new(-(n - 1 - i) * gap / n, 0);
        }
    }
}
