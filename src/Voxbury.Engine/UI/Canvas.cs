using System.Numerics;

namespace Voxbury.Engine.UI;

/// <summary>
/// The root of a UI tree: at least 800 units wide and at least <see cref="minimumHeight"/> units high, in whole
/// units, with one scale for both axes: the smaller of width / 800 and height / minimum height. A window taller than
/// that shape gives a taller canvas, a wider one a wider canvas, so what is laid out for the minimum always fits,
/// in portrait and landscape alike. The canvas owns
/// its object's transform: it puts the canvas's lower-left corner on pixel (0, 0) and scales the object by
/// <see cref="scaleFactor"/>, so world positions below it are screen pixels with y up. Keep canvas objects at the
/// scene root. Canvases draw in ascending <see cref="sortingOrder"/>, ties in the order they were created; a canvas
/// nested inside another canvas's tree is drawn as part of that tree.
/// </summary>
public sealed class Canvas : Component
{
    public const int ReferenceWidth = 800;

    static readonly ComponentRegistry<Canvas> registry = new();
    static readonly List<Canvas> ordered = [];

    public int sortingOrder;

    /// <summary>Canvas units the canvas is at least high; 0 scales by the width alone.</summary>
    public float minimumHeight;

    RectTransform? ownRect;

    public RectTransform rectTransform => ownRect ??= GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Canvas height in units for the current screen.</summary>
    public int height => (int)SizeFor(Screen.width, Screen.height, minimumHeight).Y;

    /// <summary>Canvas width in units for the current screen.</summary>
    public int width => (int)SizeFor(Screen.width, Screen.height, minimumHeight).X;

    public Vector2 size => SizeFor(Screen.width, Screen.height, minimumHeight);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor => ScaleFactorFor(Screen.width, Screen.height, minimumHeight);

    /// <summary>The height alone by the width rule: (screen height × 800) / screen width in integer arithmetic.</summary>
    public static int HeightFor(int screenWidth, int screenHeight) => (int)SizeFor(screenWidth, screenHeight, 0).Y;

    /// <summary>
    /// The canvas size in whole units: 800 wide and the truncated aspect high while the width decides the scale,
    /// else <paramref name="minimumHeight"/> high and the truncated aspect wide. A screen with no size gives a square canvas.
    /// </summary>
    public static Vector2 SizeFor(int screenWidth, int screenHeight, float minimumHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return new(ReferenceWidth, ReferenceWidth);
        }
        if (!HeightDecides(screenWidth, screenHeight, minimumHeight))
        {
            return new(ReferenceWidth, (int)((long)screenHeight * ReferenceWidth / screenWidth));
        }
        return new((int)(screenWidth * (double)minimumHeight / screenHeight), minimumHeight);
    }

    /// <summary>Screen pixels per canvas unit: the smaller of width / 800 and height / <paramref name="minimumHeight"/>.</summary>
    public static float ScaleFactorFor(int screenWidth, int screenHeight, float minimumHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }
        return HeightDecides(screenWidth, screenHeight, minimumHeight) ? screenHeight / minimumHeight : screenWidth / (float)ReferenceWidth;
    }

    static bool HeightDecides(int screenWidth, int screenHeight, float minimumHeight) =>
        minimumHeight > 0 && (double)screenHeight * ReferenceWidth < (double)screenWidth * minimumHeight;

    public Vector2 ScreenToCanvas(Vector2 pixels) => pixels / scaleFactor;

    public Vector2 CanvasToScreen(Vector2 units) => units * scaleFactor;

    /// <summary>Runs the layout pass on every canvas now: sizes, layout groups, scroll clamping, transforms.</summary>
    public static void ForceUpdateCanvases() => UILayout.RunAll();

    /// <summary>
    /// The screen rectangle (pixels, y up) that clips <paramref name="element"/>: the overlap of every
    /// <see cref="RectMask"/> and <see cref="ScrollRect"/> above it. False when nothing clips it.
    /// </summary>
    public static bool GetMask(RectTransform element, out Rect mask)
    {
        mask = default;
        var clipped = false;
        for (var parent = element.parentRect; parent != null; parent = parent.parentRect)
        {
            if (!UITraversal.Clips(parent))
            {
                continue;
            }
            var area = parent.ScreenRect();
            mask = clipped ? RectMath.Intersect(mask, area) : area;
            clipped = true;
        }
        return clipped;
    }

    /// <summary>Matches the canvas rectangle and the object's transform to the current screen.</summary>
    public void Refresh()
    {
        var rt = rectTransform;
        var units = size;
        rt.sizeDelta = units;
        var scale = scaleFactor;
        var position = rt.pivot * units * scale;
        var t = transform;
        var current = t.localPosition;
        if (current.X != position.X || current.Y != position.Y)
        {
            t.localPosition = new Vector3(position.X, position.Y, current.Z);
        }
        var scl = t.localScale;
        if (scl.X != scale || scl.Y != scale)
        {
            t.localScale = new Vector3(scale, scale, scl.Z);
        }
    }

    /// <summary>The live, active root canvases in drawing order; the list is reused, do not keep it.</summary>
    internal static List<Canvas> Ordered()
    {
        ordered.Clear();
        foreach (var canvas in registry.Live())
        {
            if (ComponentRegistry<Canvas>.IsActive(canvas) && canvas.rectTransform.parentRect == null)
            {
                ordered.Add(canvas);
            }
        }
        // Insertion sort: stable, allocation-free, and the list is a handful long.
        for (var i = 1; i < ordered.Count; i++)
        {
            var item = ordered[i];
            var j = i - 1;
            for (; j >= 0 && ordered[j].sortingOrder > item.sortingOrder; j--)
            {
                ordered[j + 1] = ordered[j];
            }
            ordered[j + 1] = item;
        }
        return ordered;
    }

    protected override void Awake()
    {
        registry.Add(this);
        Refresh();
    }

    protected override void Update() => Refresh();
}
