using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;
using Voxbury.Game.Content;
using Voxbury.Game.State;
using Voxbury.Game.UI.Kit;
using Voxbury.Game.World.Models;

namespace Voxbury.Game.UI;

/// <summary>
/// One page of the tutorial script, with the advisor turning above it: steps 0 to <see cref="LastTutStep"/> walk the
/// first city, step <see cref="LastTutStep"/> + n welcomes the player to city n. Closing moves the script on only
/// where closing is what the page asks; the other steps are finished by the game (a building standing, an upgrade
/// bought, a car unlocked).
/// </summary>
[PanelTemplate(Hud.TutFocusPath)]
public sealed class TutorialFocus : Panel
{
    public const int LastTutStep = TutorialRows.LastTutStep;

    /// <summary>Who speaks on the pages that name no advisor: the first city's, who runs the tutorial there.</summary>
    const string TutorialAdvisor = "city1";

    /// <summary>Degrees a second the advisor turns in the slot.</summary>
    const float TurnSpeed = 30;

    const float AdvisorHeight = 340;

    /// <summary>The script's pages: the tutorial's six, then the sixteen city welcomes.</summary>
    public static readonly List<TutorialPage> steps = [.. TutorialRows.Rows()];

    public PanelHeader header = null!;
    public Label tutDescText = null!;
    public UIModelHolder voxizen = null!;

    /// <summary>The advisor shown, and the model id it was made from.</summary>
    SceneObject? advisor;
    string advisorId = "";

    public Label tutTitleText => header.title;

    protected override void Build(PanelBuilder ui)
    {
        header = ui.Header("", accent: Theme.Tutorial, onClose: CloseTapped);
        voxizen = ui.ModelSlot(height: AdvisorHeight);
        tutDescText = ui.Text(name: "tutDescText");
        ui.WideButton("OK", CloseTapped, color: Theme.Tutorial, name: "tutOkButton");
    }

    protected override void OnShown() => ShowStep(Player.tutStep);

    /// <summary>Shows page <paramref name="step"/>, or the "Not Found" page for a step the script does not have.</summary>
    public void ShowStep(int step)
    {
        var row = step >= 0 && step < steps.Count ? steps[step] : null;
        tutTitleText.text = row?.Title ?? "Not Found";
        tutDescText.text = row?.Desc ?? "Ooops! Tutorial step " + step + " doesn't exist!";
        var sprite = row?.Sprite is { Length: > 0 } named ? named : TutorialAdvisor;
        ShowAdvisor(AdvisorRecipes.Prefix + sprite);
    }

    /// <summary>The model id of the advisor on the page.</summary>
    public string AdvisorModel => advisorId;

    void ShowAdvisor(string modelId)
    {
        if (modelId == advisorId && advisor is { destroyed: false })
        {
            return;
        }
        if (advisor != null)
        {
            SceneObject.DestroyImmediate(advisor);
        }
        advisorId = modelId;
        advisor = BuildingFocus.ShowModel(voxizen.transform, modelId, static _ => 1);
    }

    protected override void Refresh() =>
        advisor?.transform.Rotate(Vector3.UnitY, TurnSpeed * Time.unscaledDeltaTime, Space.Self);

    /// <summary>
    /// The panel contract, and the script moves on where closing finishes the page: the welcome leads straight to
    /// "Buying Lots", the last tutorial page and every city welcome end the script, and the pages that ask for
    /// something stay until it is done.
    /// </summary>
    public override void CloseTapped()
    {
        if (IsClosing)
        {
            return;
        }
        var closed = Player.tutStep;
        // Moved on before the HUD's buttons come back, so the "?" button already knows whether the tutorial is over.
        Player.tutStep = StepAfterClosing(closed);
        base.CloseTapped();
        if (closed == 0)
        {
            Hud.ShowCurrentTutStep();
        }
    }

    /// <summary>Where closing page <paramref name="step"/> leaves the script.</summary>
    public static int StepAfterClosing(int step) => step switch
    {
        0 => 1,
        >= LastTutStep => -1,
        _ => step,
    };
}
