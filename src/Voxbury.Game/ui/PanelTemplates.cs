using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>The full-screen panels built on the kit, registered under the paths the HUD opens.</summary>
public static class PanelTemplates
{
    public static void RegisterAll()
    {
        Panel.Register<BoostMenu>(Hud.BoostMenuPath);
        Panel.Register<MissionFocus>(Hud.MissionFocusPath);
        Panel.Register<UpgradeList>(Hud.UpgradeListPath);
        Panel.Register<CarList>(Hud.CarListPath);
        Panel.Register<PlaneList>(Hud.PlaneListPath);
        Panel.Register<BoatList>(Hud.BoatListPath);
        Panel.Register<BankList>(Hud.BankListPath);
        Panel.Register<BuildingShop>(Hud.BuildingShopPath);
        Panel.Register<BuildingList>(Hud.BuildingListPath);
        Panel.Register<KeyCollectMenu>(Hud.PrestigeMenuPath);
        Panel.Register<CloudMenu>(Hud.CloudMenuPath);
        Panel.Register<TutorialFocus>(Hud.TutFocusPath);
        Panel.Register<MainMenu>(Hud.MainMenuPath);
        Panel.Register<AchievementsPanel>(Hud.AchievementsPath);
    }
}
