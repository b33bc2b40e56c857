using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>
/// One reusable row of a <see cref="ScrollList"/>: a picture on the left (an icon or a model slot), a title with a
/// line of text and a progress bar beside it, and a button on the right. A source shows the parts it needs each
/// time it binds the row; parts it leaves alone keep what the last item gave them, so a source sets all it uses.
/// </summary>
public sealed class ListRow : Component
{
    public const float ButtonWidth = 210;

    public Image background = null!;
    public Image icon = null!;
    public UIModelHolder model = null!;
    public Label title = null!;
    public Label text = null!;
    public ProgressBar bar = null!;
    public TextButton button = null!;

    /// <summary>The row shows something the player cannot have yet (<see cref="SetLocked"/>).</summary>
    public bool locked { get; private set; }

    /// <summary>The item this row shows now.</summary>
    public int index;

    internal RectTransform picture = null!;
    internal RectTransform words = null!;

    /// <summary>Shows icon <paramref name="iconIndex"/> on the left; negative shows no picture at all.</summary>
    public void SetIcon(int iconIndex)
    {
        icon.icon = iconIndex;
        icon.gameObject.SetActive(iconIndex >= 0);
        model.gameObject.SetActive(false);
        ArrangePicture(iconIndex >= 0);
    }

    /// <summary>Shows the model slot on the left instead of an icon; the source puts its model under <see cref="model"/>.</summary>
    public void ShowModel()
    {
        icon.gameObject.SetActive(false);
        model.gameObject.SetActive(true);
        ArrangePicture(true);
    }

    public void ShowBar(bool shown) => bar.gameObject.SetActive(shown);

    /// <summary>
    /// A row the player cannot have yet: its picture fades and its button takes no presses, while its words keep
    /// their inks, so the player can still read what is coming and what it will cost.
    /// </summary>
    public void SetLocked(bool locked)
    {
        this.locked = locked;
        var fade = picture.GetComponent<CanvasGroup>() ?? picture.gameObject.AddComponent<CanvasGroup>();
        fade.alpha = locked ? Theme.LockedAlpha : 1;
        if (locked)
        {
            button.SetEnabled(false);
        }
    }

    public void ShowButton(bool shown)
    {
        button.gameObject.SetActive(shown);
        words.offsetMax = new(shown ? -(ButtonWidth + Theme.Gap * 1.5f) : -Theme.Gap, words.offsetMax.Y);
    }

    void ArrangePicture(bool shown)
    {
        picture.gameObject.SetActive(shown);
        // The words start after the square picture, or at the row's edge without one.
        words.anchorMin = new(0, 0);
        words.offsetMin = new(shown ? Theme.RowHeight - Theme.SmallGap : Theme.Gap, words.offsetMin.Y);
    }

    /// <summary>A row <paramref name="height"/> units tall with every part in place, picture and bar hidden.</summary>
    internal static ListRow Create(RectTransform parent, float height)
    {
        var rt = parent.AddChild("row");
        Parts.Height(rt, height);
        var row = rt.gameObject.AddComponent<ListRow>();
        row.background = Parts.Fill(rt, "background", Theme.Light, Theme.ButtonRadius);

        row.picture = Parts.Place(rt, "picture", new(0, 0), new(0, 1), new(0, 0.5f), new(Theme.SmallGap * 2, 0), new(height - 4 * Theme.SmallGap, -4 * Theme.SmallGap));
        row.icon = Parts.IconOn(Parts.Inset(row.picture, "icon", 0, 0), -1);
        row.model = row.picture.AddChild<UIModelHolder>("model");
        row.model.rectTransform.FillParent();
        row.model.viewAngles = new Vector3(25, 0, 0);

        row.words = rt.AddChild("words");
        row.words.FillParent();
        row.words.offsetMin = new(Theme.Gap, Theme.SmallGap * 2);
        row.words.offsetMax = new(-(ButtonWidth + Theme.Gap * 1.5f), -Theme.SmallGap * 2);
        var group = row.words.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = Theme.SmallGap / 2;
        group.childAlignment = TextAnchor.MiddleLeft;
        row.title = Line(row.words, "title", Theme.BodySize, bold: true);
        row.text = Line(row.words, "text", Theme.SmallSize, bold: false);
        row.text.wordWrap = true;
        row.text.color = Theme.Slate;
        // Two lines fit between the title and the bar; a longer text shrinks its type rather than run over the bar.
        row.text.gameObject.AddComponent<LayoutElement>().maxHeight = 2 * TextMetrics.LineHeight(Theme.SmallSize);
        var barRect = row.words.AddChild("bar");
        Parts.Height(barRect, Theme.BarHeight * 0.6f);
        row.bar = ProgressBar.On(barRect, Theme.Confirm, Theme.Track, Theme.BarRadius * 0.6f);

        var buttonRect = Parts.Place(rt, "button", new(1, 0), new(1, 1), new(1, 0.5f), new(-Theme.SmallGap * 2, 0), new(ButtonWidth, -4 * Theme.SmallGap));
        row.button = PanelBuilder.MakeButton(buttonRect, Theme.Confirm, "", null);
        row.SetIcon(-1);
        row.ShowBar(false);
        return row;
    }

    static Label Line(RectTransform parent, string name, float size, bool bold)
    {
        var label = parent.AddChild<Label>(name);
        label.fontSize = size;
        label.bold = bold;
        label.color = Theme.Ink;
        label.alignment = TextAnchor.MiddleLeft;
        label.wordWrap = false;
        label.overflow = LabelOverflow.Shrink;
        label.minFontSize = Theme.MinTextSize;
        return label;
    }
}
