using System.Numerics;

namespace Voxbury.Engine.UI;

/// <summary>
/// A vertical scroll view: its own element is the viewport, which clips what is inside it; <see cref="content"/> is
/// a direct child, usually anchored to the viewport's top with its height fitted by a layout group. The viewport gets
/// a transparent image when it has no graphic, so presses between items still reach the list. A finger dragged
/// from anywhere inside moves the content, held within range (content top at the viewport top, down to content
/// bottom at the viewport bottom); after release it glides on and slows down. The glide runs on unscaled time, so
/// Double Time does not speed up the interface.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler
{
    public RectTransform? content;

    public bool inertia = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 40f;

    /// <summary>Content speed in canvas units per second, positive upwards (towards the end of the list).</summary>
    public float velocity;

    const float StopSpeed = 1f;

    bool reportedContent;

    public bool dragging { get; private set; }

    /// <summary>How far the content can move: its height beyond the viewport's, never negative.</summary>
    public float scrollRange => ValidContent() is { } c ? MathF.Max(0, c.rect.height - Viewport().rect.height) : 0;

    /// <summary>How far the content is scrolled from its top, in canvas units.</summary>
    public float scrollOffset
    {
        get => ValidContent() is { } c ? c.RectInParent().yMax - Viewport().rect.height : 0;
        set
        {
            if (ValidContent() is { } c)
            {
                c.anchoredPosition.Y += Math.Clamp(value, 0, scrollRange) - scrollOffset;
            }
        }
    }

    /// <summary>1 at the top of the content, 0 at its bottom; 1 when everything fits.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            var range = scrollRange;
            return range <= 0 ? 1 : 1 - scrollOffset / range;
        }
        set => scrollOffset = (1 - EMath.Clamp01(value)) * scrollRange;
    }

    bool IDragHandler.AcceptsDrag => enabled && ValidContent() != null;

    bool IDragHandler.DragsImmediately => false;

    public void ScrollToTop()
    {
        velocity = 0;
        scrollOffset = 0;
    }

    /// <summary>Moves the content up by <paramref name="units"/> canvas units (down when negative), within range.</summary>
    public void ScrollBy(float units) => scrollOffset += units;

    protected override void Awake()
    {
        // Presses in the gaps between items must still reach the list, so the viewport always has something to hit.
        if (GetComponent<Graphic>() == null)
        {
            gameObject.AddComponent<Image>().color = new Color4(0, 0, 0, 0);
        }
    }

    void IDragHandler.OnBeginDrag(Vector2 position)
    {
        dragging = true;
        velocity = 0;
    }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        var scale = MathF.Abs(transform.lossyScale.Y);
        var units = scale > 0 ? delta.Y / scale : 0;
        ScrollBy(units);
        var dt = Time.unscaledDeltaTime;
        if (dt > 0)
        {
            // Smoothed so one jittery frame does not decide the glide.
            velocity += (units / dt - velocity) * MathF.Min(1, dt * 10);
        }
    }

    void IDragHandler.OnEndDrag(Vector2 position) => dragging = false;

    /// <summary>Puts the content back in range; true when it had to move.</summary>
    internal bool Clamp()
    {
        if (ValidContent() == null)
        {
            return false;
        }
        var offset = scrollOffset;
        var clamped = Math.Clamp(offset, 0, scrollRange);
        if (clamped == offset)
        {
            return false;
        }
        scrollOffset = clamped;
        velocity = 0;
        return true;
    }

    protected override void LateUpdate()
    {
        if (dragging || velocity == 0)
        {
            return;
        }
        if (!inertia || MathF.Abs(velocity) < StopSpeed)
        {
            velocity = 0;
            return;
        }
        var dt = Time.unscaledDeltaTime;
        var before = scrollOffset;
        ScrollBy(velocity * dt);
        velocity *= MathF.Pow(decelerationRate, dt);
        if (scrollOffset == before)
        {
            velocity = 0;
        }
    }

    RectTransform Viewport() => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    RectTransform? ValidContent()
    {
        if (content == null || content.destroyed)
        {
            return null;
        }
        if (content.transform.parent != transform)
        {
            if (!reportedContent)
            {
                reportedContent = true;
                Log.Write("ScrollRect " + gameObject.name + ": content " + content.gameObject.name + " is not its direct child; not scrolling");
            }
            return null;
        }
        return content;
    }
}
