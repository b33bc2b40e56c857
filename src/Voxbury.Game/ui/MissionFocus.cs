/*
 * Shows one mission with its progress and lets the player collect its reward. Build makes the
 * widgets, and SetMission then fills them, so it needs a built panel. Refresh keeps the progress
 * current from MissionDefs and turns the model. CollectTapped pays through Missions and feeds the
 * next mission back into SetMission, so one panel serves a whole run of missions.
 */
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.Services;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>The current mission: what it asks, the building it names turning in its slot, the reward and the collect button.</summary>
[PanelTemplate(Hud.MissionFocusPath)]
public sealed class MissionFocus : Panel
{
    const float CollectHeight = 130;

    /// <summary>Degrees a second the building turns in its slot, so it is seen from every side.</summary>
    const float TurnSpeed = 20;

    /// <summary>
    /// Null until SetMission gets a mission; RefreshCollect does nothing until then.
    /// </summary>
    public MissionRow? mission;

    public PanelHeader header = null!;
    public UIModelHolder modelPos = null!;
    public SceneObject modelBG = null!;
    public Label missionDescText = null!;
    public Label collectBtnRew = null!;
    public TextButton collectButton = null!;
    public ProgressBar progFill = null!;

    public Label missionTitleText => header.title;

    public Label collectBtnTitle => collectButton.caption;

    protected override void Build(PanelBuilder ui)
    {
        header = ui.Header("", accent: Theme.Mission, onClose: CloseTapped);
        modelBG = ui.Section(section => modelPos = section.ModelSlot(draggable: true));
        missionDescText = ui.Text();
        collectBtnRew = ui.Text(size: Theme.TitleSize, bold: true, color: Theme.Ink);
        progFill = ui.ProgressBar(color: Theme.Mission);
        collectButton = ui.WideButton("", CollectTapped, height: CollectHeight);
        collectButton.gameObject.name = "collectButton";
        QMSoundManager.PlaySound("Close");
    }

    /// <summary>Shows <paramref name="cMission"/>; nothing happens for none.</summary>
    public void SetMission(MissionRow? cMission)
    {
        if (cMission == null)
        {
            return;
        }
        // The panel is reused, so the last mission's model must go first: Refresh turns only child
        // 0. Counting down keeps the remaining indexes valid while children are removed.
        for (var i = modelPos.transform.childCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(modelPos.transform.GetChild(i).gameObject);
        }
        mission = cMission;
        missionTitleText.text = cMission.Title;
        var need = cMission.Need;
        var n = Hud.Amount(need);
        // Only a HaveNumFabs mission names a building; for other types this is null and the model
        // section is hidden.
        var building = cMission.Type == MissionType.HaveNumFabs
            ? BuildingDefs.infoWithFab(cMission.Fab) : null;
        modelBG.SetActive(building != null);
        if (building != null)
        {
            var size = building.Size;
            n += " (" + (size == 32 ? "small" : "large") + " " + building.Type + ")";
            // Scales by the larger of height and size, so tall buildings shrink to fit: size 32
            // with height 64 gives 0.5, with height 20 it gives 1.
            BuildingFocus.ShowModel(modelPos.transform, building, height => 32f / MathF.Max(height, size));
        }
        // By now n may also carry the building's size and type, so this has to follow the block
        // above.
        missionDescText.text = cMission.Desc.Replace("[need]", n, StringComparison.Ordinal);
        collectBtnRew.text = "<sprite=2> " + Markup.Whole(MissionDefs.RewardForCurrentMission());
        RefreshCollect();
        Hud.instance?.SetMissionAttract(false);
    }

    protected override void Refresh()
    {
        RefreshCollect();
        if (modelPos.transform.childCount > 0)
        {
            // Unscaled time keeps the turning speed independent of the game speed.
            modelPos.transform.GetChild(0).Rotate(System.Numerics.Vector3.UnitY, TurnSpeed * Time.unscaledDeltaTime, Space.Self);
        }
    }

    void RefreshCollect()
    {
        if (mission == null)
        {
            return;
        }
        var prog = MissionDefs.curMissionProg;
        var ready = prog >= mission.Need;
        collectButton.SetEnabled(ready);
        collectButton.SetColor(ready ? Theme.Confirm : Theme.Cancel);
        var need = MissionDefs.CurrentMission()?.Need ?? mission.Need;
        collectBtnTitle.text = ready ? "Complete" : Hud.Amount(prog) + "/" + Hud.Amount(need);
        // Progress beyond the need is capped, so 30 of 20 still gives 1. A need of 0 shows a full
        // bar and avoids the division.
        progFill.value = need > 0 ? (float)Math.Min(1, prog / need) : 1;
    }

    /// <summary>Pays and moves on: the next mission shows in place, and after the last one the panel closes.</summary>
    public void CollectTapped()
    {
        // Unless the collection went through, the panel stays as it is.
        if (!Missions.Collect().Done)
        {
            return;
        }
        Hud.instance?.SetMissionAttract(false);
        // Asked only after collecting, so that it yields the following mission; null means none is
        // left.
        if (MissionDefs.CurrentMission() is { } next)
        {
            SetMission(next);
        }
        else
        {
            CloseTapped();
        }
    }
}
