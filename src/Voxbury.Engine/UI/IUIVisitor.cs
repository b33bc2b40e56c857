namespace Voxbury.Engine.UI;

/// <summary>One job done over the UI trees in drawing order (drawing, hit-testing).</summary>
internal interface IUIVisitor
{
    /// <summary>Called for every active element with what it inherits; false skips the element's children.</summary>
    bool Visit(RectTransform element, in UIContext context);

    /// <summary>The element just visited clips its children to <paramref name="inner"/>'s clip.</summary>
    void BeginClip(in UIContext inner);

    /// <summary>Its children are done; <paramref name="outer"/> is the context from before the clip.</summary>
    void EndClip(in UIContext outer);
}
