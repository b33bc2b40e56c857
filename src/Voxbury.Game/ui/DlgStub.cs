namespace Voxbury.Game.UI;

/// <summary>One queued dialog request; the callback gets the button index (0 left, 1 right).</summary>
public sealed class DlgStub
{
    public string title = "";
    public string body = "";
    public string leftButton = "";
    public string rightButton = "";
    public Action<int, DlgStub>? onSelect;
    public object? data;
    public string? modelPath;
    public Action<DlgStub>? onUpdate;
}
