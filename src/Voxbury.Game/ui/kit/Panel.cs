using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>
/// A full-screen panel opened through one of the HUD's Show operations: a dimmed screen with a white card whose
/// contents the panel states once in <see cref="Build"/>. The card sits in the room the HUD leaves clear of its top
/// card (below it, or beside it on a wide canvas), centred and sized to its contents (or, with <see cref="fillsHeight"/>, as tall as the room, for lists),
/// and shrinks evenly when the window is too short for it. Closing, by the close button, the back key or the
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
        var card = room.AddChild("card");
        Animations.Attach(card.gameObject, Animations.Appear);
        Parts.PanelCard(card, "face");
        var stack = card.gameObject.AddComponent<VerticalLayoutGroup>();

        var panel = root.gameObject.AddComponent<T>();
        panel.card = card;
        panel.room = room;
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
    /// is taller or wider than the room (a short landscape window), back to full size when it grows.
    /// </summary>
    void FitRoom()
    {
        var top = (Hud.instance?.panelTop ?? 0) + Theme.ScreenMargin;
        var min = new Vector2((Hud.instance?.panelLeft ?? 0) + Theme.ScreenMargin, Theme.ScreenMargin);
        var max = new Vector2(-Theme.ScreenMargin, -top);
        if (room.offsetMin != min || room.offsetMax != max)
        {
            room.offsetMin = min;
            room.offsetMax = max;
        }
        var space = room.rect.size;
        var need = card.rect.size;
        var scale = 1f;
        if (space.X > 0 && space.Y > 0 && need.X > 0 && need.Y > 0)
        {
            scale = MathF.Min(1, MathF.Min(space.X / need.X, space.Y / need.Y));
        }
        if (room.transform.localScale.X != scale)
        {
            room.transform.localScale = new Vector3(scale, scale, 1);
        }
    }
}
