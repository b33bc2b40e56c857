namespace Voxbury.Engine;

/// <summary>The few keys the game reacts to; the front end maps its keyboard onto them.</summary>
public enum Key
{
    /// <summary>The phone's back key; Escape on a desktop.</summary>
    Back,
    Enter,
    Backspace,
    Tab,
    Screenshot,

    /// <summary>Four fingers on the screen at once, which a desktop stands in for with a key chord.</summary>
    FourFingers,
}
