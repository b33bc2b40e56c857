/*
 * Shows the games service's record as one scrolling list: achievements, then event totals, then
 * the best keys score. Build wires the list once with a row count and Bind, which turns a row
 * index into one of those three kinds. No totals are kept here, so OnShown recounts the unlocked
 * achievements and refreshes the list at each showing. The service may be null; the rows then read
 * as locked, zero or without a score.
 */
using System.Globalization;
using Voxbury.Game.Services;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>
/// The games service's record, opened from the settings menu: the six city achievements with their progress, the
/// event counters and the best keys score. Closing it goes back to the settings menu.
/// </summary>
[PanelTemplate(Hud.AchievementsPath)]
public sealed class AchievementsPanel : Panel
{
    public PanelHeader header = null!;
    public ScrollList list = null!;

    /// <summary>Event rows follow the achievements; the leaderboard row is last.</summary>
    static int RowCount => QMSocial.CityAchievements.Length + QMSocial.Events.Length + 1;

    /// <summary>
    /// Matched to QMSocial.Events by index: an event added there needs an icon at the same position
    /// here, or Bind throws when it reaches that row.
    /// </summary>
    static readonly int[] EventIcons = [Icons.House, Icons.Car, Icons.Plane, Icons.Boat, Icons.Clock, Icons.Key];

    protected override bool fillsHeight => true;

    protected override void Build(PanelBuilder ui)
    {
        header = ui.Header("Achievements", accent: Theme.Gold, subtitle: "", onClose: CloseToMenu);
        list = ui.List();
        list.SetSource(new ListSource(() => RowCount, Bind));
    }

    protected override void OnShown()
    {
        var service = QMSocial.service;
        var unlocked = QMSocial.CityAchievements.Count(id => service?.Achievement(id).unlocked == true);
        header.subtitle!.text = Markup.Whole(unlocked) + " of " + Markup.Whole(QMSocial.CityAchievements.Length) + " unlocked";
        list.Refresh();
        list.scroll.ScrollToTop();
    }

    protected override void OnBackKey() => CloseToMenu();

    void CloseToMenu()
    {
        CloseTapped();
        Hud.ShowMainMenu();
    }

    static void Bind(ListRow row, int i)
    {
        row.ShowButton(false);
        var service = QMSocial.service;
        var achievements = QMSocial.CityAchievements.Length;
        if (i < achievements)
        {
            var id = QMSocial.CityAchievements[i];
            var state = service?.Achievement(id) ?? default;
            row.SetIcon(state.unlocked ? Icons.CheckBoxTicked : Icons.CheckBoxEmpty);
            row.title.text = QMSocial.AchievementTitle(id);
            row.text.text = state.unlockedUtc is { } at
                ? "Unlocked " + at.ToLocalTime().ToString("d MMM yyyy", CultureInfo.InvariantCulture)
                : "Reach city " + Markup.Whole(QMSocial.FirstAchievementCity + i);
            row.ShowBar(true);
            // Progress is a percentage while the bar takes a fraction: 50 gives 0.5.
            row.bar.value = (float)(state.progress / 100);
            return;
        }
        // Achievement rows switch the bar on, so the other kinds switch it off in case the row
        // showed an achievement before.
        row.ShowBar(false);
        // With six achievements, row 6 is event 0; the index just past the last event falls
        // through to the keys row.
        var e = i - achievements;
        if (e < QMSocial.Events.Length)
        {
            row.SetIcon(EventIcons[e]);
            row.title.text = QMSocial.Events[e].name;
            row.text.text = Markup.Whole(service?.EventTotal(QMSocial.Events[e].id) ?? 0);
            return;
        }
        row.SetIcon(Icons.Key);
        row.title.text = "Most keys earned";
        row.text.text = service?.BestScore(QMSocial.BoardIdKeys) is { } best ? Markup.Whole(best) : "No prestige yet";
    }

}
