using System.Security.Cryptography;
using System.Text.Json;
using Voxbury.Engine;

namespace Voxbury.Game.Services;

/// <summary>
/// The desktop's games service, kept on this machine: sign-in gives a player id made once and kept, achievements
/// unlock once (a later report of the same achievement changes nothing), events add up, and each leaderboard keeps the
/// best score. Everything is one JSON file in the data folder, kept in generations like the save (a kill at any moment
/// leaves a complete file and a backup); a change is turned into text on the frame and written by a background writer,
/// so a tap that sweeps a cluster of coin cars costs the frame no disk work and the disk a write or two.
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    public const string FileName = "games.json";

    /// <summary>A few kilobytes in any real game: a larger file is damage.</summary>
    const long SizeLimit = 4 * 1024 * 1024;

    static readonly JsonSerializerOptions json = new() { WriteIndented = true };

    readonly GenerationFiles files;
    readonly CoalescingWriter writer;
    readonly LocalGamesRecord record;

    public LocalGamesService(string folder)
    {
        files = new GenerationFiles(Path.Combine(folder, FileName), backups: 2, SizeLimit);
        writer = new CoalescingWriter(files.TryWrite);
        record = Load(files);
    }

    /// <summary>Waits until every change is on disk (the program does before it ends); what the last write ran into, or null.</summary>
    public string? Flush() => writer.Flush();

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

    static LocalGamesRecord Load(GenerationFiles files)
    {
        LocalGamesRecord? loaded = null;
        files.LoadNewest(path => TryRead(files, path, out loaded), "games service");
        // A hand-edited file can say null where a table belongs.
        loaded ??= new LocalGamesRecord();
        loaded.playerId ??= "";
        loaded.achievementProgress ??= new(StringComparer.Ordinal);
        loaded.achievementUnlocked ??= new(StringComparer.Ordinal);
        loaded.events ??= new(StringComparer.Ordinal);
        loaded.bestScores ??= new(StringComparer.Ordinal);
        return loaded;
    }

    static string? TryRead(GenerationFiles files, string path, out LocalGamesRecord? loaded)
    {
        loaded = null;
        if (files.Read(path, out var problem) is not { } bytes)
        {
            return problem;
        }
        try
        {
            loaded = JsonSerializer.Deserialize<LocalGamesRecord>(bytes, json) ?? new LocalGamesRecord();
            return null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return e.Message;
        }
    }

    void Save() => writer.Write(JsonSerializer.SerializeToUtf8Bytes(record, json));
}
