namespace Voxbury.Engine.UI;

/// <summary>
/// A picture or a plain coloured rectangle: a sprite by resource path when <see cref="sprite"/> is set, else an icon
/// of the icon sheet when <see cref="icon"/> is 0 or more, else the rectangle itself in <see cref="Graphic.color"/>.
/// </summary>
public sealed class Image : Graphic
{
    public string? sprite;
    public int icon = -1;

    /// <summary>Corner radius of the plain rectangle, in canvas units.</summary>
    public float cornerRadius;

    /// <summary>Border drawn inside the plain rectangle's edge, in canvas units; 0 for none.</summary>
    public float borderWidth;

    public Color4 borderColor = new(0, 0, 0, 1);

    public bool preserveAspect;

    int reportedIcon = -1;

    internal override void Emit(List<UIDrawCommand> into, in UIContext context)
    {
        var rt = rectTransform;
        var screen = rt.ScreenRectNow();
        var tint = DrawColor(context.alpha);
        if (tint.a <= 0 && (borderWidth <= 0 || borderColor.a <= 0))
        {
            return;
        }
        if (!string.IsNullOrEmpty(sprite))
        {
            UIDrawList.Add(into, context, new UIDrawCommand
            {
                kind = UIDrawKind.Sprite, rect = screen, color = tint, sprite = sprite, preserveAspect = preserveAspect, icon = -1,
            });
            return;
        }
        if (icon >= 0)
        {
            EmitIcon(into, context, screen, tint);
            return;
        }
        var local = rt.rect;
        var perUnit = local.height > 0 && local.width > 0 ? MathF.Min(screen.width / local.width, screen.height / local.height) : 0;
        UIDrawList.Add(into, context, new UIDrawCommand
        {
            kind = UIDrawKind.Rectangle,
            rect = screen,
            color = tint,
            cornerRadius = cornerRadius * perUnit,
            borderWidth = borderWidth * perUnit,
            borderColor = RectMath.Fade(borderColor, context.alpha),
            icon = -1,
        });
    }

    void EmitIcon(List<UIDrawCommand> into, in UIContext context, Rect screen, Color4 tint)
    {
        if (!IconSheet.IsValid(icon))
        {
            if (reportedIcon != icon)
            {
                reportedIcon = icon;
                Log.Write("Image " + gameObject.name + ": no icon " + icon + " on the icon sheet");
            }
            return;
        }
        UIDrawList.Add(into, context, new UIDrawCommand { kind = UIDrawKind.Icon, rect = screen, color = tint, icon = icon, preserveAspect = true });
    }
}
