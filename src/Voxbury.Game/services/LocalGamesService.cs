using System.Security.Cryptography;
using System.Text.Json;
using Voxbury.Engine;

namespace Voxbury.Game.Services;

/// <summary>
/// The desktop's games service, kept on this machine: sign-in gives a player id made once and kept, achievements
/// unlock once (a later report of the same achievement changes nothing), events add up, and each leaderboard keeps the
/// best score. Everything is one JSON file in the data folder, rewritten whole (new file, then swapped in) on each change.
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    public const string FileName = "games.json";

    static readonly JsonSerializerOptions json = new() { WriteIndented = true };

    readonly string path;
    readonly LocalGamesRecord record;

    public LocalGamesService(string folder)
    {
        path = Path.Combine(folder, FileName);
        record = Load(path);
    }

    public bool signedIn { get; private set; }

    public void SignIn(Action<string?> done)
    {
        if (record.playerId.Length == 0)
        {
            // An id, not a game draw: it must differ between machines, so it comes from the system's generator.
            record.playerId = "local-" + RandomNumberGenerator.GetHexString(16, lowercase: true);
            Save();
        }
        signedIn = true;
        done(record.playerId);
    }

    public bool ReportAchievement(string achievementId, double progress)
    {
        var value = Math.Clamp(double.IsNaN(progress) ? 0 : progress, 0, 100);
        if (record.achievementUnlocked.ContainsKey(achievementId)
            || (record.achievementProgress.TryGetValue(achievementId, out var old) && old >= value))
        {
            return false;
        }
        record.achievementProgress[achievementId] = value;
        var unlocked = value >= 100;
        if (unlocked)
        {
            record.achievementUnlocked[achievementId] = GameClock.UtcNow;
        }
        Save();
        return unlocked;
    }

    public void IncrementEvent(string eventId, long amount)
    {
        if (amount <= 0)
        {
            return;
        }
        record.events[eventId] = record.events.GetValueOrDefault(eventId) + amount;
        Save();
    }

    public void SubmitScore(long score, string leaderboardId)
    {
        if (record.bestScores.TryGetValue(leaderboardId, out var best) && best >= score)
        {
            return;
        }
        record.bestScores[leaderboardId] = score;
        Save();
    }

    public bool ShowAchievements() => false;

    public AchievementState Achievement(string achievementId) =>
        new(record.achievementProgress.GetValueOrDefault(achievementId),
            record.achievementUnlocked.TryGetValue(achievementId, out var at) ? at : null);

    public long EventTotal(string eventId) => record.events.GetValueOrDefault(eventId);

    public long? BestScore(string leaderboardId) => record.bestScores.TryGetValue(leaderboardId, out var best) ? best : null;

    static LocalGamesRecord Load(string path)
    {
        if (!File.Exists(path))
        {
            return new LocalGamesRecord();
        }
        try
        {
            var loaded = JsonSerializer.Deserialize<LocalGamesRecord>(File.ReadAllText(path), json) ?? new LocalGamesRecord();
            // A hand-edited file can say null where a table belongs.
            loaded.playerId ??= "";
            loaded.achievementProgress ??= new(StringComparer.Ordinal);
            loaded.achievementUnlocked ??= new(StringComparer.Ordinal);
            loaded.events ??= new(StringComparer.Ordinal);
            loaded.bestScores ??= new(StringComparer.Ordinal);
            return loaded;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Kept aside rather than overwritten: the player's unlocks are in there.
            var aside = path + ".corrupt-" + GameClock.UtcNow.Ticks;
            Log.Write("games service: could not read " + path + " (" + e.Message + "); kept as " + aside + ", starting afresh");
            TryMove(path, aside);
            return new LocalGamesRecord();
        }
    }

    static void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("games service: could not keep " + from + " aside: " + e.Message);
        }
    }

    void Save()
    {
        var fresh = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(fresh, JsonSerializer.SerializeToUtf8Bytes(record, json));
            File.Move(fresh, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("games service: could not write " + path + ": " + e.Message);
        }
    }
}
