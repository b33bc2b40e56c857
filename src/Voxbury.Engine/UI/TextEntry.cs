namespace Voxbury.Engine.UI;

/// <summary>
/// A modal text box: while open it takes this frame's typed text (<see cref="Input.inputString"/>) at the caret,
/// Backspace removes the character before it, Enter submits and the back key cancels; either closes the box first,
/// then calls back. The front end only feeds <see cref="Input"/>. With <see cref="label"/> set the box shows its text
/// there with a blinking caret (the text is shown as typed; markup characters are not escaped).
/// Game code should leave the back key alone while <see cref="active"/> is set.
/// </summary>
public sealed class TextEntry : Component
{
    static readonly ComponentRegistry<TextEntry> registry = new();

    public string text = "";

    /// <summary>Index in <see cref="text"/> where typing goes, 0..text.Length.</summary>
    public int caret;

    public int maxLength = 64;

    public Label? label;

    public Action<string>? onSubmit;
    public Action? onCancel;

    const float BlinkSeconds = 0.5f;

    string? shownText;
    int shownCaret;
    bool shownBlink;

    public bool isOpen { get; private set; }

    /// <summary>The open box, or null: the first open one when several are.</summary>
    public static TextEntry? active
    {
        get
        {
            foreach (var entry in registry.Live())
            {
                if (entry.isOpen && ComponentRegistry<TextEntry>.IsActive(entry))
                {
                    return entry;
                }
            }
            return null;
        }
    }

    public void Open(string initial, int maxLength, Action<string>? onSubmit, Action? onCancel)
    {
        this.maxLength = Math.Max(0, maxLength);
        text = initial ?? "";
        if (text.Length > this.maxLength)
        {
            text = text[..this.maxLength];
        }
        caret = text.Length;
        this.onSubmit = onSubmit;
        this.onCancel = onCancel;
        isOpen = true;
        ShowText();
    }

    public void Close()
    {
        isOpen = false;
        ShowText();
    }

    /// <summary>Inserts typed characters at the caret, dropping control characters and whatever passes the length limit.</summary>
    public void Type(string typed)
    {
        if (!isOpen || string.IsNullOrEmpty(typed))
        {
            return;
        }
        caret = Math.Clamp(caret, 0, text.Length);
        foreach (var c in typed)
        {
            if (text.Length >= maxLength)
            {
                break;
            }
            if (!char.IsControl(c))
            {
                text = text.Insert(caret, c.ToString());
                caret++;
            }
        }
    }

    public void Backspace()
    {
        caret = Math.Clamp(caret, 0, text.Length);
        if (isOpen && caret > 0)
        {
            text = text.Remove(caret - 1, 1);
            caret--;
        }
    }

    public void Submit()
    {
        if (!isOpen)
        {
            return;
        }
        Close();
        Call(() => onSubmit?.Invoke(text));
    }

    public void Cancel()
    {
        if (!isOpen)
        {
            return;
        }
        Close();
        Call(onCancel);
    }

    protected override void Awake() => registry.Add(this);

    protected override void Update()
    {
        if (!isOpen)
        {
            return;
        }
        Type(Input.inputString);
        if (Input.GetKeyDown(Key.Backspace))
        {
            Backspace();
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            Submit();
        }
        else if (Input.backKeyDown)
        {
            Cancel();
        }
        ShowText();
    }

    void ShowText()
    {
        if (label == null)
        {
            return;
        }
        var blinkOn = isOpen && (int)(Time.unscaledTime / BlinkSeconds) % 2 == 0;
        // Rebuilt only when something visible changed, so a still box allocates nothing.
        if (ReferenceEquals(shownText, text) && shownCaret == caret && shownBlink == blinkOn)
        {
            return;
        }
        shownText = text;
        shownCaret = caret;
        shownBlink = blinkOn;
        label.text = blinkOn ? text.Insert(Math.Clamp(caret, 0, text.Length), "|") : text;
    }

    void Call(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Exception("TextEntry " + gameObject.name + " callback", ex);
        }
    }
}
