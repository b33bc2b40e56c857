namespace Voxbury.Game.Ports;

/// <summary>The dialog box on screen, as a request's per-frame update sees it.</summary>
public interface IDialogBox
{
    /// <summary>Rewrites the left button's caption and whether it takes presses.</summary>
    void SetLeftButton(string caption, bool enabled);
}
