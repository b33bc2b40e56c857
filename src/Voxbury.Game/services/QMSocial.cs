using System.Globalization;
using Voxbury.Engine;
using Voxbury.Game.Cities;
using Voxbury.Game.UI;

namespace Voxbury.Game.Services;

/// <summary>
/// The game's side of the games service: signs the player in at the first city start, reports the city
/// achievements, counts events and submits the keys leaderboard. Which service answers is <see cref="service"/>;
/// without one every report is only logged.
/// </summary>
public static class QMSocial
{
    public const string Evt_BuildingsConstructed = "Evt_BuildingsConstructed";
    public const string Evt_CarBonusesCollected = "Evt_CarBonusesCollected";
    public const string Evt_PlaneBonusesCollected = "Evt_PlaneBonusesCollected";
    public const string Evt_BoatBonusesCollected = "Evt_BoatBonusesCollected";
    public const string Evt_KeysCollected = "Evt_KeysCollected";
    public const string Evt_DoubleTimesStarted = "Evt_DoubleTimesStarted";
    public const string BoardIdKeys = "BoardIdKeys";
    public const string Ach_City3 = "Ach_City3";
    public const string Ach_City4 = "Ach_City4";
    public const string Ach_City5 = "Ach_City5";
    public const string Ach_City6 = "Ach_City6";
    public const string Ach_City7 = "Ach_City7";
    public const string Ach_City8 = "Ach_City8";

    /// <summary>The first city with an achievement; the achievements follow one per city.</summary>
    public const int FirstAchievementCity = 3;

    /// <summary>Achievements for reaching cities 3 to 8, in city order.</summary>
    public static readonly string[] CityAchievements = [Ach_City3, Ach_City4, Ach_City5, Ach_City6, Ach_City7, Ach_City8];

    /// <summary>The events the game counts, in the order the achievements panel lists them, with the names it shows.</summary>
    public static readonly (string id, string name)[] Events =
    [
        (Evt_BuildingsConstructed, "Buildings constructed"), (Evt_CarBonusesCollected, "Car bonuses"),
        (Evt_PlaneBonusesCollected, "Plane bonuses"), (Evt_BoatBonusesCollected, "Boat bonuses"),
        (Evt_DoubleTimesStarted, "Double Times started"), (Evt_KeysCollected, "Keys collected"),
    ];

    /// <summary>The games service in use; the front end sets it before the first city starts.</summary>
    public static IGamesService? service;

    /// <summary>The signed-in games-service user's id; null while nobody is signed in.</summary>
    public static string? userId;

    static Action<bool>? HandleSocialAuthentication;
    static bool initialized;

    /// <summary>The achievement for reaching <paramref name="city"/>, or null when that city has none.</summary>
    public static string? AchievementForCity(int city) =>
        city >= FirstAchievementCity && city < FirstAchievementCity + CityAchievements.Length ? CityAchievements[city - FirstAchievementCity] : null;

    /// <summary>Once per run: only the first call registers its callback and signs in.</summary>
    public static void Init(Action<bool>? authenticationCallback)
    {
        if (initialized)
        {
            return;
        }
        initialized = true;
        HandleSocialAuthentication += authenticationCallback;
        Authenticate();
    }

    public static void Authenticate() => service?.SignIn(ProcessSocialAuthentication);

    /// <summary>A failed sign-in is silent: the game plays on without the service.</summary>
    static void ProcessSocialAuthentication(string? playerId)
    {
        if (string.IsNullOrEmpty(playerId))
        {
            return;
        }
        userId = playerId;
        Log.Write("QMSocial, GPGS: Authenticated Social");
        HandleSocialAuthentication?.Invoke(true);
    }

    /// <summary>Reports progress; an achievement unlocked by this report is announced once.</summary>
    public static void SubmitAchievement(string achievementID, double progress)
    {
        Log.Write("QMSocial: Submitting progress " + progress.ToString(CultureInfo.InvariantCulture) + " on achievement " + achievementID);
        if (service?.ReportAchievement(achievementID, progress) == true)
        {
            Toast.Show("Achievement unlocked: " + AchievementTitle(achievementID));
        }
    }

    public static void SubmitScore(long score, string leaderboardID)
    {
        Log.Write("QMSocial: Reporting score " + score.ToString(CultureInfo.InvariantCulture) + " on leaderboard " + leaderboardID);
        service?.SubmitScore(score, leaderboardID);
    }

    /// <summary>Events need a signed-in player; before sign-in they are dropped.</summary>
    public static void IncrementEvent(string eventID, long amt)
    {
        if (service is { signedIn: true } signed)
        {
            signed.IncrementEvent(eventID, amt);
        }
    }

    /// <summary>The service's achievements screen, or the game's own panel; signed out, a dialog says so.</summary>
    public static void ShowNativeAchievementsUI()
    {
        if (service is not { signedIn: true } signed)
        {
            NavController.ShowDialog("Not Logged In", "You are not currently signed into Google Play Games Services", "", "Continue");
            return;
        }
        if (!signed.ShowAchievements())
        {
            Hud.ShowAchievements();
        }
    }

    /// <summary>What the player reads for an achievement: the city it is for and that city's name.</summary>
    public static string AchievementTitle(string achievementID)
    {
        var index = Array.IndexOf(CityAchievements, achievementID);
        if (index < 0)
        {
            return achievementID;
        }
        var city = FirstAchievementCity + index;
        return "City " + city.ToString(CultureInfo.InvariantCulture) + ", " + City.cityNames[city - 1];
    }

    internal static void ResetState()
    {
        userId = null;
        service = null;
        HandleSocialAuthentication = null;
        initialized = false;
    }
}
