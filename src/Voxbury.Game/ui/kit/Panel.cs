using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>
/// A full-screen panel opened through one of the HUD's Show operations: a dimmed screen with a white card whose
/// contents the panel states once in <see cref="Build"/>. The card sits in the room the HUD leaves clear of its top
/// card (below it, or beside it on a wide canvas), centred and sized to its contents (or, with <see cref="fillsHeight"/>, as tall as the room, for lists),
/// and shrinks evenly when the window is too short for it, but never so far that its smallest type would be drawn
/// under <see cref="Theme.MinTextPixels"/>: past that it takes the room's width and scrolls. Closing, by the close button, the back key or the
/// panel's own actions, follows the panel contract: no panel showing, the HUD's buttons back, and the panel
/// destroyed, or only hidden when the HUD keeps it in its cache.
/// </summary>
public abstract class Panel : Component
{
    /// <summary>Drawing order of a panel that finds no canvas above it: over the world and the HUD, under dialogs.</summary>
    const int OwnCanvasOrder = 900;

    /// <summary>The card the panel's contents are stacked in.</summary>
    public RectTransform card = null!;

    /// <summary>The room the card is centred in, scaled down as a whole when the card does not fit.</summary>
    RectTransform room = null!;

    /// <summary>Lets a card taller than the room scroll in it; off (and clipping nothing) while the card fits.</summary>
    ScrollRect scroll = null!;

    /// <summary>The centred card's height when it began to scroll: widened it is shorter, so only room for this much centres it again.</summary>
    float narrowHeight;

    /// <summary>Set by the first close: the panel lives on to the end of the frame, and nothing on it acts meanwhile.</summary>
    protected bool closing;

    /// <summary>Whether the card is as tall as the room (lists) rather than as its contents.</summary>
    protected virtual bool fillsHeight => false;

    /// <summary>True from the first close until the panel is shown again.</summary>
    public bool IsClosing => closing;

    /// <summary>States the panel's contents, top to bottom; runs once, when the panel is made.</summary>
    protected abstract void Build(PanelBuilder ui);

    /// <summary>Keeps what the panel shows up to date; runs every frame while it is open and not closing.</summary>
    protected virtual void Refresh()
    {
    }

    /// <summary>Runs each time the HUD shows the panel, a cached one coming back included.</summary>
    protected virtual void OnShown()
    {
    }

    /// <summary>The back key closes the panel unless a panel says otherwise.</summary>
    protected virtual void OnBackKey() => CloseTapped();

    /// <summary>Registers <typeparamref name="T"/> as the template at <paramref name="path"/>, named after the path's last part.</summary>
    public static void Register<T>(string path) where T : Panel, new()
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        Resources.Register(path, () => Create<T>(name).gameObject);
    }

    /// <summary>Makes the panel's tree and states its contents; the panel's Awake runs when the caller's build ends.</summary>
    public static T Create<T>(string name) where T : Panel, new()
    {
        var root = new SceneObject(name) { layer = Layers.UI }.AddComponent<RectTransform>();
        root.FillParent();
        Parts.Backdrop(root, "backdrop");

        // The scale that fits the card sits on a parent of its own, so it never fights the card's opening animation.
        var room = root.AddChild("room");
        room.FillParent();
        // A face of its own that takes no presses, so the scroll view adds none that would take those meant for the
        // dimmed screen around the card.
        var face = room.gameObject.AddComponent<Image>();
        face.color = Theme.Clear;
        face.raycastTarget = false;
        var scroll = room.gameObject.AddComponent<ScrollRect>();
        scroll.enabled = false;
        var card = room.AddChild("card");
        scroll.content = card;
        Animations.Attach(card.gameObject, Animations.Appear);
        Parts.PanelCard(card, "face");
        var stack = card.gameObject.AddComponent<VerticalLayoutGroup>();

        var panel = root.gameObject.AddComponent<T>();
        panel.card = card;
        panel.room = room;
        panel.scroll = scroll;
        if (panel.fillsHeight)
        {
            card.anchorMin = new(0.5f, 0);
            card.anchorMax = new(0.5f, 1);
            card.sizeDelta = new(Theme.CardWidth, 0);
        }
        else
        {
            card.sizeDelta = new(Theme.CardWidth, 0);
            stack.fitContentHeight = true;
        }
        panel.Build(new PanelBuilder(card, card));
        return panel;
    }

    /// <summary>The panel contract: no panel showing, the HUD's buttons back, the panel gone (or hidden in the HUD's cache).</summary>
    public virtual void CloseTapped()
    {
        if (closing)
        {
            return;
        }
        closing = true;
        PanelContract.Close(gameObject);
    }

    /// <summary>Called by the HUD each time it puts the panel on screen.</summary>
    internal void Shown()
    {
        closing = false;
        OnShown();
        // Laid out at once, so the panel's parts are where they will be drawn before its first frame ends.
        FitRoom();
        Canvas.ForceUpdateCanvases();
    }

    /// <summary>Outside the HUD's canvas (tools, a HUD still being built) the panel brings its own, so it is still drawn and tapped.</summary>
    protected override void Start()
    {
        if (GetComponent<RectTransform>()?.parentRect == null && GetComponent<Canvas>() == null)
        {
            gameObject.AddComponent<Canvas>().sortingOrder = OwnCanvasOrder;
        }
    }

    protected override void Update()
    {
        FitRoom();
        if (closing)
        {
            return;
        }
        Refresh();
        // Not while a dialog (a question the panel asked) is waiting for its answer.
        if (!closing && Input.backKeyDown && !NavController.IsShowingDialog())
        {
            OnBackKey();
        }
    }

    /// <summary>
    /// Keeps the room clear of the HUD's top card and inside the screen's margins, and shrinks it evenly when the card
    /// is taller or wider than the room (a short landscape window), back to full size when it grows. Where the
    /// shrinking would take the smallest type under the readable size, the card stops shrinking, widens to the room
    /// and scrolls in it instead.
    /// </summary>
    void FitRoom()
    {
        var area = room.parentRect?.rect.size ?? Vector2.Zero;
        var top = (Hud.instance?.panelTop ?? 0) + Theme.ScreenMargin;
        var min = new Vector2((Hud.instance?.panelLeft ?? 0) + Theme.ScreenMargin, Theme.ScreenMargin);
        var max = new Vector2(-Theme.ScreenMargin, -top);
        var space = area - min + max;
        var scale = 1f;
        var overflows = scroll.enabled;
        if (space.X > 0 && space.Y > 0)
        {
            // A list is as tall as the room whatever its scale; only its width has to fit.
            var height = fillsHeight ? 0 : scroll.enabled ? narrowHeight : card.rect.size.Y;
            var fit = MathF.Min(1, space.X / Theme.CardWidth);
            if (height > 0)
            {
                fit = MathF.Min(fit, space.Y / height);
            }
            // On a window so short that even the full size reads too small, the card grows past it.
            scale = MathF.Max(fit, ReadableScale());
            overflows = height * scale > space.Y + 0.5f;
            if (overflows && !scroll.enabled)
            {
                narrowHeight = height;
            }
        }
        // The room is sized so that, scaled, it covers the space exactly: it is the viewport a scrolling card moves in.
        var grow = scale > 0 ? (space / scale - space) / 2 : Vector2.Zero;
        SetIfChanged(min - grow, max + grow);
        if (room.transform.localScale.X != scale)
        {
            room.transform.localScale = new Vector3(scale, scale, 1);
        }
        if (overflows != scroll.enabled)
        {
            Overflow(overflows, space.X / scale);
        }
    }

    /// <summary>The smallest room scale at which type of <see cref="Theme.MinTextSize"/> still draws <see cref="Theme.MinTextPixels"/> high.</summary>
    float ReadableScale()
    {
        var pixelsPerUnit = MathF.Abs(room.parentRect?.transform.lossyScale.Y ?? 1);
        return pixelsPerUnit > 0 ? Theme.MinTextPixels / (Theme.MinTextSize * pixelsPerUnit) : 0;
    }

    void SetIfChanged(Vector2 min, Vector2 max)
    {
        if (room.offsetMin != min || room.offsetMax != max)
        {
            room.offsetMin = min;
            room.offsetMax = max;
        }
    }

    /// <summary>A card too tall for the room hangs from its top, as wide as the room, and scrolls; one that fits is centred again.</summary>
    void Overflow(bool on, float width)
    {
        scroll.enabled = on;
        card.anchorMin = card.anchorMax = card.pivot = on ? new Vector2(0.5f, 1) : new Vector2(0.5f, 0.5f);
        card.anchoredPosition = Vector2.Zero;
        card.sizeDelta = new(on ? width : Theme.CardWidth, card.sizeDelta.Y);
        scroll.ScrollToTop();
    }
}
