using Voxbury.Game.Ports;
using Voxbury.Game.UI;

namespace Voxbury.Tests.Support;

/// <summary>Answers the dialog on screen the way a tap on its button does, and lets its box go away.</summary>
internal static class Dialogs
{
    public static DlgStub Showing() => NavController.CurrentDialog()?.stub ?? throw new InvalidOperationException("no dialog on screen");

    public static DlgStub Answer(TestCity test, int button)
    {
        var box = NavController.CurrentDialog() ?? throw new InvalidOperationException("no dialog on screen");
        var stub = box.stub!;
        if (button == 0)
        {
            box.LeftButtonTapped();
        }
        else
        {
            box.RightButtonTapped();
        }
        test.Step(10);
        return stub;
    }
}
