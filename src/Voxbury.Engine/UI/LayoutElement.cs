namespace Voxbury.Engine.UI;

/// <summary>What a child asks of the layout group it is in. Negative values mean "not set".</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The height to give this child, in canvas units; when unset a label's wrapped height or a nested group's height is used.</summary>
    public float preferredHeight = -1f;

    public float minHeight = -1f;

    /// <summary>The most height a label's wrapped text or a nested group's stack is given; a shrinking label fits its type to it.</summary>
    public float maxHeight = -1f;

    /// <summary>Share of the group's spare height this child takes on top of its own, against the other children's shares; 0 takes none.</summary>
    public float flexibleHeight;

    /// <summary>Left alone by the group: neither placed nor counted.</summary>
    public bool ignoreLayout;
}
