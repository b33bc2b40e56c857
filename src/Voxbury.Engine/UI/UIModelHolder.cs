using System.Numerics;

namespace Voxbury.Engine.UI;

/// <summary>
/// A slot in the interface where 3D models are shown: the front end draws every active renderer below this object
/// (put them on layer "UI" so the world pass leaves them out) into the element's rectangle, at its place in the
/// drawing order, with an orthographic view <see cref="viewHeight"/> model units high centred on <see cref="focus"/>
/// and looking from <see cref="viewAngles"/>. The models' own rotation and scale are the game's; with
/// <see cref="draggable"/> a horizontal drag turns <see cref="model"/> (by default the first child) about its vertical axis.
/// </summary>
public sealed class UIModelHolder : Graphic, IDragHandler
{
    /// <summary>Model units that span the slot's height.</summary>
    public float viewHeight = 64f;

    /// <summary>The point, in this object's local model units, shown at the slot's centre.</summary>
    public Vector3 focus = new(0, 16, 0);

    /// <summary>The view's pitch, yaw and roll in degrees, as the main camera's angles are given.</summary>
    public Vector3 viewAngles = new(15, 0, 0);

    public bool draggable;

    /// <summary>Degrees turned per screen pixel dragged: a drag of dx pixels turns the model by −dx × this about its own vertical axis.</summary>
    public float degreesPerPixel = 1f;

    /// <summary>The object turned by drags; null means the first child.</summary>
    public Transform? model;

    /// <summary>Called when a drag starts, so a panel can stop its own slow turn.</summary>
    public readonly UIEvent onDragStarted = new();

    public UIModelHolder() => raycastTarget = false;

    public bool dragging { get; private set; }

    public Quaternion viewRotation => EMath.Euler(viewAngles);

    bool IDragHandler.AcceptsDrag => draggable && enabled && Turned() != null;

    bool IDragHandler.DragsImmediately => true;

    internal override bool IsRaycastTarget => raycastTarget || draggable;

    /// <summary>The world matrix of <paramref name="part"/> relative to this holder, in model units: what the front end draws it with.</summary>
    public Matrix4x4 ModelMatrix(Transform part)
    {
        Matrix4x4.Invert(transform.localToWorldMatrix, out var toHolder);
        return part.localToWorldMatrix * toHolder;
    }

    void IDragHandler.OnBeginDrag(Vector2 position)
    {
        dragging = true;
        onDragStarted.Invoke();
    }

    void IDragHandler.OnDrag(Vector2 delta) => Turned()?.Rotate(Vector3.UnitY, -delta.X * degreesPerPixel, Space.Self);

    void IDragHandler.OnEndDrag(Vector2 position) => dragging = false;

    internal override void Emit(List<UIDrawCommand> into, in UIContext context)
    {
        var tint = DrawColor(context.alpha);
        UIDrawList.Add(into, context, new UIDrawCommand { kind = UIDrawKind.Model, rect = rectTransform.ScreenRectNow(), color = tint, model = this, icon = -1 });
    }

    Transform? Turned() => model ?? (transform.childCount > 0 ? transform.GetChild(0) : null);
}
