using System.Collections;
using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// The dialog box on screen, on the root of "Prefabs/DialogWS". Its parts are public because per-frame callbacks and
/// other panels reach into them (captions, buttons switched on and off while the box is up).
/// </summary>
public sealed partial class DialogController : Component, IDialogBox
{
    /// <summary>How long the box animates away before it is removed; both leaving states finish within it.</summary>
    public const float DismissSeconds = 1 / 6f;

    public Label titleLabel = null!;
    public Label bodyLabel = null!;
    public Label leftButtonLabel = null!;
    public Label rightButtonLabel = null!;
    public SceneObject leftButtonObj = null!;
    public SceneObject rightButtonObj = null!;

    /// <summary>The full-screen dimmed background; tapping it does nothing.</summary>
    public SceneObject bgButton = null!;

    public SceneObject panel = null!;
    public SceneObject modelHolder = null!;
    public Image sprite = null!;
    public Image titleSprite = null!;

    public DlgStub? stub;
    public Action<IDialogBox>? HandleUpdate;
    public UIAnimator? bgAnimator;
    public UIAnimator? panelAnimator;

    bool dismissing;
    bool finished;

    /// <summary>True from the first tap (or animated clear) until the box is gone: the buttons take no more presses.</summary>
    public bool IsDismissing => dismissing;

    public void LoadStub(DlgStub request)
    {
        stub = request;
        HandleUpdate = request.HandleUpdate;
        titleLabel.text = request.title;
        bodyLabel.text = request.body;
        leftButtonLabel.text = request.leftOption;
        rightButtonLabel.text = request.rightOption;
        var hasLeft = request.leftOption.Length > 0;
        var hasRight = request.rightOption.Length > 0;
        leftButtonObj.SetActive(hasLeft);
        rightButtonObj.SetActive(hasRight);
        PaintRightButton(request.destructive ? Theme.Danger : Theme.Confirm);
        if (hasLeft != hasRight)
        {
            Centre(hasLeft ? leftButtonObj : rightButtonObj);
        }
        LoadModel(request.modelPath);
        if (panel.GetComponent<CanvasGroup>() is { } group)
        {
            group.alpha = 0;
        }
        Fit();
    }

    void PaintRightButton(Color4 color)
    {
        if (rightButtonObj.GetComponent<Image>() is { } face)
        {
            face.color = color;
        }
        rightButtonLabel.color = Theme.InkOn(color);
    }

    public void LeftButtonTapped() => Select(0);

    public void RightButtonTapped() => Select(1);

    /// <summary>Animates the box away and then removes it and shows the next request; no selection is reported. Only the first call counts.</summary>
    public void dismiss() => BeginDismiss();

    /// <summary>Removes the box this instant; the caller moves the queue on.</summary>
    internal void CloseNow()
    {
        finished = true;
        SceneObject.DestroyImmediate(gameObject);
    }

    protected override void Awake()
    {
        bgAnimator = bgButton.GetComponent<UIAnimator>();
        panelAnimator = panel.GetComponent<UIAnimator>();
        leftButtonObj.GetComponent<Button>()?.onClick.Add(LeftButtonTapped);
        rightButtonObj.GetComponent<Button>()?.onClick.Add(RightButtonTapped);
    }

    protected override void Update()
    {
        if (HandleUpdate != null)
        {
            try
            {
                HandleUpdate(this);
            }
            catch (Exception ex)
            {
                // Dropped after the first failure so one bad callback does not fill the log every frame.
                Log.Write("dialog \"" + stub?.title + "\" update failed: " + ex.GetType().Name + ": " + ex.Message);
                HandleUpdate = null;
            }
        }
        Fit();
    }

    protected override void OnDestroy() => NavController.BoxDestroyed(this, finished);

    public void SetLeftButton(string caption, bool enabled)
    {
        leftButtonLabel.text = caption;
        if (leftButtonObj.GetComponent<Button>() is { } button)
        {
            button.interactable = enabled;
        }
    }

    void Select(int btnIndex)
    {
        if (!BeginDismiss())
        {
            return;
        }
        stub?.InvokeSelection(btnIndex);
    }

    bool BeginDismiss()
    {
        if (dismissing || finished)
        {
            return false;
        }
        dismissing = true;
        // The leaving state also locks the panel, but a box must never report twice even if its animation is missing.
        if (panel.GetComponent<CanvasGroup>() is { } group)
        {
            group.interactable = false;
        }
        QMSoundManager.PlaySound("woosh");
        bgAnimator?.CrossFade(Animations.DialogBGFadeOut, 0);
        panelAnimator?.CrossFade(Animations.DlgPanelAway, 0);
        StartCoroutine(RemoveAfterAnimation());
        return true;
    }

    IEnumerator RemoveAfterAnimation()
    {
        yield return new WaitForSeconds(DismissSeconds);
        finished = true;
        NavController.DequeueDialog();
        SceneObject.Destroy(gameObject);
    }

    /// <summary>Centres a lone button, keeping its width as a fraction of the box.</summary>
    static void Centre(SceneObject button)
    {
        var rt = button.GetComponent<RectTransform>()!;
        var w = (rt.anchorMax.X - rt.anchorMin.X) / 2;
        rt.anchorMin = new Vector2(0.5f - w, rt.anchorMin.Y);
        rt.anchorMax = new Vector2(0.5f + w, rt.anchorMax.Y);
    }
}
