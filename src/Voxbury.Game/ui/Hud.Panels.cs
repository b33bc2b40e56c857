using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

public sealed partial class Hud
{
    public const string TutFocusPath = "Prefabs/TutFocus";
    public const string BuildingShopPath = "Prefabs/Building Shop";
    public const string MissionFocusPath = "Prefabs/MissionFocus";
    public const string MainMenuPath = "Prefabs/MainMenu";
    public const string CloudMenuPath = "Prefabs/CloudMenu";
    public const string BoostMenuPath = "Prefabs/BoostMenu";
    public const string PrestigeMenuPath = "Prefabs/KeyCollectMenu";
    public const string UpgradeListPath = "Prefabs/Upgrade List";
    public const string BankListPath = "Prefabs/Bank List";
    public const string CarListPath = "Prefabs/Car List";
    public const string PlaneListPath = "Prefabs/Plane List";
    public const string BoatListPath = "Prefabs/Boat List";
    public const string BuildingListPath = "Prefabs/Building List";
    public const string AchievementsPath = "Prefabs/Achievements";

    /// <summary>What opening a panel does to a panel that is already open.</summary>
    enum OpenRule
    {
        /// <summary>Nothing opens.</summary>
        Refuse,

        /// <summary>The open panel is deactivated and the new one takes its place.</summary>
        Replace,

        /// <summary>The open panel is destroyed at once.</summary>
        Destroy,
    }

    public static void ShowBuildingFocus(Lot lot)
    {
        if (instance is not { } hud)
        {
            return;
        }
        hud.buildPress?.OnButtonUp();
        var path = lot.IsEmpty() ? LotPanelTemplates.EmptyFocusPath
            : lot.IsSpecial() ? LotPanelTemplates.SpecialBuildingFocusPath : LotPanelTemplates.BuildingFocusPath;
        hud.OpenPanel(path, null, null, OpenRule.Refuse, panel => SetLotOn(panel, lot));
    }

    public static void ShowCurrentTutStep() => instance?.OpenPanel(TutFocusPath, null, null, OpenRule.Destroy);

    public static void ShowBuildingShop(bool lockedCat, bool orig, BuildingRow? startDSO) =>
        instance?.OpenPanel(BuildingShopPath, null, null, OpenRule.Refuse,
            panel => panel.GetComponent<BuildingShop>()?.InitCategory(lockedCat, orig, startDSO));

    public static void ShowMissionFocus(MissionRow m) =>
        instance?.OpenPanel(MissionFocusPath, null, null, OpenRule.Refuse, panel => panel.GetComponent<MissionFocus>()?.SetMission(m));

    public static void ShowMainMenu() => Show<MainMenu>();

    /// <summary>The achievements panel; it takes the place of the settings menu it is opened from.</summary>
    public static void ShowAchievements() => instance?.OpenPanel(AchievementsPath, null, null, OpenRule.Destroy);

    public static void ShowCloudMenu() => Show<CloudMenu>();

    public static void ShowBoostMenu() => Show<BoostMenu>();

    public static void ShowPrestigeMenu() => Show<KeyCollectMenu>();

    /// <summary>The upgrade list on its city tab; with <paramref name="repop"/> it replaces an open panel instead of being refused.</summary>
    public static void ShowUpgradeList(bool repop)
    {
        if (instance is not { } hud || (hud.showingMenu != null && !repop))
        {
            return;
        }
        UpgradeList.upgradeMade = false;
        hud.OpenPanel(UpgradeListPath, "Upgrades", "CityHall", repop ? OpenRule.Replace : OpenRule.Refuse, panel => PopulateList(panel, false));
    }

    /// <summary>The upgrade list on its game tab: never refused.</summary>
    public static void ShowEpicUpgradeList() =>
        instance?.OpenPanel(UpgradeListPath, "EpicUpgrades", "CityHall", OpenRule.Replace, panel => PopulateList(panel, true));

    static void PopulateList(SceneObject panel, bool epic) => panel.GetComponent<UpgradeList>()?.Populate(epic);

    public static void ShowBankList() => Show<BankList>("BankList", "Bank");

    public static void ShowCarList() => Show<CarList>("Cars", "Horn");

    public static void ShowPlaneList() =>
        instance?.OpenPanel(PlaneListPath, "Planes", City.WorldNum() == 0 ? "airport" : "satellite", OpenRule.Refuse);

    public static void ShowBoatList() =>
        instance?.OpenPanel(BoatListPath, "Boats", City.WorldNum() == 0 ? "ship" : "rover", OpenRule.Refuse);

    public static void ShowBuildingList() => Show<BuildingList>();

    /// <summary>
    /// Opens the panel of template <paramref name="path"/> by the common rule (refused while another panel is open),
    /// kept in the panel cache under <paramref name="cacheKey"/> when one is given.
    /// </summary>
    public static void ShowPanel(string path, string? cacheKey = null, string? sound = null) =>
        instance?.OpenPanel(path, cacheKey, sound, OpenRule.Refuse);

    /// <summary>Opens the panel <typeparamref name="T"/> at the template it declares, as <see cref="ShowPanel"/> does.</summary>
    public static void Show<T>(string? cacheKey = null, string? sound = null) where T : Panel
    {
        if (PanelTemplates.PathOf(typeof(T)) is { } path)
        {
            ShowPanel(path, cacheKey, sound);
        }
        else
        {
            Log.Write("Hud: " + typeof(T).Name + " declares no template");
        }
    }

    /// <summary>Empties the panel cache, destroying the cached panels that are not on screen (the caller removes that one).</summary>
    public void ClearMenuCache()
    {
        foreach (var panel in menuCache.Values)
        {
            if (panel != showingMenu)
            {
                SceneObject.Destroy(panel);
            }
        }
        menuCache.Clear();
    }

    public static void ClearMenuCaches() => instance?.ClearMenuCache();

    /// <summary>Whether <paramref name="panel"/> is kept in the panel cache, so closing it only hides it.</summary>
    public bool IsCached(SceneObject panel) => menuCache.ContainsValue(panel);

    /// <summary>
    /// Opens the panel of template <paramref name="path"/> as a child of the HUD, or re-activates the one cached under
    /// <paramref name="cacheKey"/>; <paramref name="setUp"/> runs only on a newly built panel. A template that is not
    /// in the game is logged and nothing changes.
    /// </summary>
    void OpenPanel(string path, string? cacheKey, string? sound, OpenRule rule, Action<SceneObject>? setUp = null)
    {
        if (showingMenu != null && rule == OpenRule.Refuse)
        {
            return;
        }
        var cached = CachedPanel(cacheKey);
        if (cached == null && !Resources.Exists(path))
        {
            Log.Write("Hud: no panel " + path);
            return;
        }
        CloseForReplacement(rule);
        var panel = cached;
        if (panel != null)
        {
            panel.SetActive(true);
        }
        else
        {
            panel = Resources.Instantiate(path, transform);
            if (panel == null)
            {
                return;
            }
            if (cacheKey != null)
            {
                menuCache[cacheKey] = panel;
            }
        }
        showingMenu = panel;
        if (cached == null)
        {
            setUp?.Invoke(panel);
        }
        panel.GetComponent<Panel>()?.Shown();
        HideButtons(true);
        if (sound != null)
        {
            QMSoundManager.PlaySound(sound);
        }
    }

    SceneObject? CachedPanel(string? cacheKey)
    {
        if (cacheKey == null || !menuCache.TryGetValue(cacheKey, out var panel))
        {
            return null;
        }
        // A cached panel can have been destroyed from outside (the tutorial closes whatever is open).
        if (panel.destroyed)
        {
            menuCache.Remove(cacheKey);
            return null;
        }
        return panel;
    }

    void CloseForReplacement(OpenRule rule)
    {
        if (showingMenu == null)
        {
            return;
        }
        if (rule == OpenRule.Destroy)
        {
            SceneObject.DestroyImmediate(showingMenu);
        }
        else
        {
            showingMenu.SetActive(false);
        }
        showingMenu = null;
    }

    static void SetLotOn(SceneObject panel, Lot lot)
    {
        panel.GetComponent<EmptyFocus>()?.SetLot(lot);
        panel.GetComponent<SpecialBuildingFocus>()?.SetLot(lot);
        panel.GetComponent<BuildingFocus>()?.SetLot(lot);
    }
}
