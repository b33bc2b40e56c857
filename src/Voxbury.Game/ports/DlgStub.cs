using Voxbury.Engine;

namespace Voxbury.Game.Ports;

/// <summary>One dialog request, owned by the queue and by the box that shows it. Button index 0 is the left button, 1 the right.</summary>
public sealed class DlgStub
{
    public string title;
    public string body;

    /// <summary>Caption of the left button; empty means the box has no left button.</summary>
    public string leftOption;

    /// <summary>Caption of the right button; empty means the box has no right button.</summary>
    public string rightOption;

    /// <summary>A model under "Prefabs/" shown inside the box; null or empty for none.</summary>
    public string? modelPath;

    /// <summary>Called once per frame while the box is on screen, to change captions or buttons while it is up.</summary>
    public Action<IDialogBox>? HandleUpdate;

    /// <summary>The right button does what cannot be undone (bulldozing): the box draws it in the danger colour, not the positive one.</summary>
    public bool destructive;

    /// <summary>Whatever the requester attached; the queue never looks at it.</summary>
    public object? data;

    public DlgStub(string title, string body, string leftOption, string rightOption, Action<int, DlgStub>? onSelect, object? data, string? mPath)
    {
        this.title = title ?? "";
        this.body = body ?? "";
        this.leftOption = leftOption ?? "";
        this.rightOption = rightOption ?? "";
        onSelection = onSelect;
        this.data = data;
        modelPath = mPath;
    }

    public event Action<int, DlgStub>? onSelection;

    /// <summary>Calls every selection handler with the button index; a handler that throws is logged and the rest still run.</summary>
    public void InvokeSelection(int btnIndex)
    {
        if (onSelection == null)
        {
            return;
        }
        foreach (var handler in onSelection.GetInvocationList())
        {
            try
            {
                ((Action<int, DlgStub>)handler)(btnIndex, this);
            }
            catch (Exception ex)
            {
                Log.Write("dialog \"" + title + "\" selection " + btnIndex + " failed: " + ex.GetType().Name + ": " + ex.Message);
            }
        }
    }
}
