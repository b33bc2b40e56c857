using System.Numerics;

namespace Voxbury.Engine.UI;

/// <summary>
/// Rich text (see <see cref="RichText"/>) laid out in its element's rectangle. Sizes are canvas units; a colour tag
/// replaces the label's colour but its alpha multiplies the label's, so fading a label fades its coloured runs too.
/// Parsing happens when the text changes and layout when text, box or style change, not every frame.
/// Presses pass through labels unless <see cref="Graphic.raycastTarget"/> is set.
/// </summary>
public sealed class Label : Graphic
{
    public float fontSize = 28f;
    public bool bold;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wordWrap = true;
    public LabelOverflow overflow;

    /// <summary>The smallest base size shrink-to-fit goes down to.</summary>
    public float minFontSize = 12f;

    /// <summary>Multiplies every line's height.</summary>
    public float lineSpacing = 1f;

    /// <summary>Extra canvas units after every character, added to any cspace tag.</summary>
    public float characterSpacing;

    /// <summary>Width in canvas units of a rim drawn around every character in <see cref="outlineColor"/>; 0 for none.</summary>
    public float outlineWidth;

    /// <summary>The rim's colour; its alpha is multiplied by the label's, so the rim fades with the text.</summary>
    public Color4 outlineColor = new(0, 0, 0, 1);

    // Where the rim's copies of each character go, as fractions of the rim's width: around the compass.
    static readonly Vector2[] rimDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    const int ShrinkSteps = 8;

    readonly List<RichRun> parsed = [];
    readonly TextLayoutResult laidOut = new();
    readonly TextLayoutResult measured = new();
    string content = "";
    int version = 1;
    LayoutKey laidOutKey;
    LayoutKey measuredKey;

    public Label()
    {
        raycastTarget = false;
        color = new Color4(0.2f, 0.2f, 0.2f, 1f);
    }

    public string text
    {
        get => content;
        set
        {
            value ??= "";
            if (string.Equals(value, content, StringComparison.Ordinal))
            {
                return;
            }
            content = value;
            version++;
            RichText.ParseInto(content, parsed);
            UILayout.MarkStale();
        }
    }

    public IReadOnlyList<RichRun> runs => parsed;

    /// <summary>The text laid out in the current rectangle, shrunk when the overflow mode asks; refreshed on demand.</summary>
    public TextLayoutResult GetLayout()
    {
        var box = rectTransform.rect;
        var key = Key(box.width, box.height, shrink: overflow == LabelOverflow.Shrink);
        if (key != laidOutKey)
        {
            laidOutKey = key;
            LayoutInto(laidOut, box.width, box.height);
        }
        return laidOut;
    }

    /// <summary>The height the text needs when wrapped at <paramref name="width"/> (at full size).</summary>
    public float GetPreferredHeight(float width) => Measure(width).height;

    /// <summary>The widest line without any wrapping (at full size).</summary>
    public float GetPreferredWidth() => Measure(0).width;

    internal override void Emit(List<UIDrawCommand> into, in UIContext context)
    {
        if (parsed.Count == 0)
        {
            return;
        }
        var tint = DrawColor(context.alpha);
        if (tint.a <= 0)
        {
            return;
        }
        var layout = GetLayout();
        var box = rectTransform.rect;
        var world = transform.localToWorldMatrix;
        var inner = context;
        var clip = overflow == LabelOverflow.Clip;
        if (clip)
        {
            var area = rectTransform.ScreenRectNow();
            inner = context with { clipped = true, clip = context.clipped ? RectMath.Intersect(context.clip, area) : area };
            UIDrawList.PushClip(into, inner);
        }
        var rim = outlineWidth > 0 && outlineColor.a > 0;
        foreach (var piece in layout.pieces)
        {
            if (piece.visible || piece.underline)
            {
                var screen = RectMath.Bounds(world, box.x + piece.x, box.y + piece.y, piece.width, piece.size);
                if (rim && piece.sprite < 0)
                {
                    EmitRim(into, inner, piece, screen, tint.a);
                }
                EmitPiece(into, inner, piece, screen, tint);
            }
        }
        if (clip)
        {
            UIDrawList.PopClip(into, context);
        }
    }

    static void EmitPiece(List<UIDrawCommand> into, in UIContext context, in TextPiece piece, Rect screen, Color4 tint)
    {
        var perUnit = piece.size > 0 ? screen.height / piece.size : 0;
        if (piece.sprite >= 0)
        {
            // Icons keep their own colours; only the text's alpha reaches them.
            var square = new Rect(screen.x, screen.y, screen.height, screen.height);
            UIDrawList.Add(into, context, new UIDrawCommand
            {
                kind = UIDrawKind.Icon, rect = square, color = new Color4(1, 1, 1, tint.a), icon = piece.sprite, preserveAspect = true,
            });
            return;
        }
        var c = piece.color is { } own ? own with { a = own.a * tint.a } : tint;
        UIDrawList.Add(into, context, new UIDrawCommand
        {
            kind = UIDrawKind.Text,
            rect = screen,
            color = c,
            text = piece.text,
            fontSize = screen.height,
            bold = piece.bold,
            underline = piece.underline,
            characterSpacing = piece.cspace * perUnit,
            icon = -1,
        });
    }

    /// <summary>The piece in the rim's colour, once per compass direction, set off by the rim's width, under the piece itself.</summary>
    void EmitRim(List<UIDrawCommand> into, in UIContext context, in TextPiece piece, Rect screen, float alpha)
    {
        var perUnit = piece.size > 0 ? screen.height / piece.size : 0;
        var reach = outlineWidth * perUnit;
        var plain = piece with { color = outlineColor };
        var fade = new Color4(1, 1, 1, alpha);
        foreach (var direction in rimDirections)
        {
            var shifted = new Rect(screen.x + direction.X * reach, screen.y + direction.Y * reach, screen.width, screen.height);
            EmitPiece(into, context, plain, shifted, fade);
        }
    }

    TextLayoutResult Measure(float width)
    {
        var key = Key(width, 0, shrink: false);
        if (key != measuredKey)
        {
            measuredKey = key;
            TextLayout.Layout(parsed, Style(width, 0, 1f), measured);
        }
        return measured;
    }

    void LayoutInto(TextLayoutResult result, float width, float height)
    {
        TextLayout.Layout(parsed, Style(width, height, 1f), result);
        if (overflow != LabelOverflow.Shrink || Fits(result, width, height) || fontSize <= 0)
        {
            return;
        }
        // Search for the largest scale that fits; sizes inside the text shrink with the base size.
        var low = MathF.Min(1f, MathF.Max(0f, minFontSize) / fontSize);
        var high = 1f;
        TextLayout.Layout(parsed, Style(width, height, low), result);
        if (!Fits(result, width, height))
        {
            return;
        }
        for (var i = 0; i < ShrinkSteps; i++)
        {
            var mid = (low + high) / 2;
            TextLayout.Layout(parsed, Style(width, height, mid), result);
            if (Fits(result, width, height))
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }
        TextLayout.Layout(parsed, Style(width, height, low), result);
    }

    static bool Fits(TextLayoutResult result, float width, float height) =>
        result.height <= height + 1e-3f && (width <= 0 || result.width <= width + 1e-3f);

    TextStyle Style(float width, float height, float scale) =>
        new(fontSize, bold, wordWrap, alignment, lineSpacing, characterSpacing, width, height, scale);

    LayoutKey Key(float width, float height, bool shrink) =>
        new(version, width, height, fontSize, minFontSize, bold, wordWrap, shrink, alignment, lineSpacing, characterSpacing);

    /// <summary>Everything a layout depends on; the metrics are the desktop's, installed once before the first layout.</summary>
    readonly record struct LayoutKey(
        int version, float width, float height, float fontSize, float minFontSize, bool bold, bool wrap, bool shrink,
        TextAnchor alignment, float lineSpacing, float characterSpacing);
}
