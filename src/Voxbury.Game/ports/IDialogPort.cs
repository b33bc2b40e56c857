namespace Voxbury.Game.Ports;

/// <summary>The one dialog queue, as the simulation reaches it: the interface shows the requests one at a time.</summary>
public interface IDialogPort
{
    void Show(DlgStub request);

    /// <summary>True while a dialog box is on screen, including its dismiss animation.</summary>
    bool IsShowing { get; }

    /// <summary>Takes the box on screen away without an answer and forgets every request still waiting.</summary>
    void DropAll();
}
