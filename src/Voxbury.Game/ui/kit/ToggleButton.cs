using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>A light button with a tick box in front of its caption; a tap flips it and reports the new state.</summary>
public sealed class ToggleButton : Component
{
    public TextButton look = null!;
    public Image box = null!;

    /// <summary>Called with the new state after a tap.</summary>
    public Action<bool>? onChanged;

    bool on;

    public bool isOn
    {
        get => on;
        set
        {
            on = value;
            box.icon = value ? Icons.CheckBoxTicked : Icons.CheckBoxEmpty;
        }
    }

    public Label caption => look.caption;

    protected override void Awake() => look.button.onClick.Add(Flip);

    void Flip()
    {
        isOn = !isOn;
        onChanged?.Invoke(on);
    }
}
