using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cities;

namespace Voxbury.Game.UI;

/// <summary>
/// What the three lot panels share: the header with the lot's name and level, keeping the card on screen, following
/// the lot while open, and closing by the panel contract from the close button or the back key.
/// </summary>
public abstract class LotPanel : Component
{
    /// <summary>Drawing order of a panel that finds no canvas above it: over the world and the HUD, under dialogs.</summary>
    const int OwnCanvasOrder = 900;

    const float ScreenMargin = 32;

    public Label buildingNameText = null!;
    public Label buildingLevelText = null!;
    public Label buildingStatsText = null!;
    public Button closeButton = null!;
    public Image header = null!;
    public RectTransform card = null!;

    public Lot? focusLot;

    /// <summary>Set by the first close: the panel lives on to the end of the frame, and nothing on it acts meanwhile.</summary>
    protected bool closing;

    /// <summary>The panel contract: no panel showing, the HUD's buttons back, the panel gone at the end of the frame.</summary>
    public void CloseTapped()
    {
        if (closing)
        {
            return;
        }
        closing = true;
        PanelContract.Close(gameObject);
    }

    protected override void Awake() => closeButton.onClick.Add(CloseTapped);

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
        FitCard();
        if (closing)
        {
            return;
        }
        if (focusLot != null)
        {
            Follow(focusLot);
        }
        // Not while a dialog (the bulldoze question) is waiting for its answer.
        if (Input.backKeyDown && !NavController.IsShowingDialog())
        {
            CloseTapped();
        }
    }

    /// <summary>What the open panel keeps up to date with its lot each frame.</summary>
    protected abstract void Follow(Lot lot);

    /// <summary>Colours the header band, the square piece under its lower corners included.</summary>
    protected void TintHeader(Color4 color)
    {
        foreach (var part in header.gameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            part.color = color;
        }
    }

    /// <summary>Shrinks the card evenly when the screen is too short for it (a landscape window), and back when it grows.</summary>
    void FitCard()
    {
        if (card.parentRect is not { } fit)
        {
            return;
        }
        var room = fit.rect.height;
        var scale = room <= 0 ? 1 : MathF.Min(1, room / (card.sizeDelta.Y + 2 * ScreenMargin));
        if (fit.transform.localScale.X != scale)
        {
            fit.transform.localScale = new Vector3(scale, scale, 1);
        }
    }
}
