/*
 * Runs the sync server as a child process, lets many simulated players call it at once and prints
 * how it answered. RunAsync gives the server and the players the same random secret, since both
 * sides compute digests from it, and starts one Player task per index over a shared HttpClient and
 * stopwatch. Each player sends its requests one after another through Timed and fills a list of
 * its own, so the lists need no lock. Report merges them once the last player has returned.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Voxbury.SyncServer;
using Voxbury.SyncWire;

namespace Voxbury.Bench;

/// <summary>
/// Load on the real sync server process on 127.0.0.1: many simulated players at once, each registering, then
/// uploading, checking, downloading and polling gifts with a pause between rounds, for a bounded time, with the
/// nonces the game uses (the upload its own, the check the last download's, the download and each poll a fresh one).
/// The instance's request rate limits are off: all players come from one address.
/// Prints throughput, errors and p50/p99 latency per request kind.
/// </summary>
static class SyncLoadBench
{
    /// <summary>
    /// A round pauses for at least 250 ms, so this many take over 41 minutes; in shorter runs the
    /// deadline ends the loop first.
    /// </summary>
    const int MaxRounds = 10_000;

    /// <summary>
    /// Double underscores separate configuration sections in environment variables, so the first
    /// key reads as Sync:RateLimits:Requests:Permits. Zero permits stand for no limit.
    /// </summary>
    static readonly Dictionary<string, string> NoRequestLimits = new[] { "Requests", "NewAccounts", "Mails", "ItemsPerRecipient" }
        .ToDictionary(l => "Sync__RateLimits__" + l + "__Permits", _ => "0");

    /// <summary>One request's kind, time and outcome; <paramref name="failure"/> says how a failed one failed.</summary>
    sealed record Sample(string kind, double ms, bool ok, string failure = "");

    /// <summary>
    /// Blocks until the run is over; GetResult rethrows the first exception itself, not wrapped in
    /// an AggregateException.
    /// </summary>
    public static void Run(int players, int seconds, string connectionString) =>
        RunAsync(players, seconds, connectionString).GetAwaiter().GetResult();

    static async Task RunAsync(int players, int seconds, string connectionString)
    {
        var folder = Path.Combine(Path.GetTempPath(), "voxbury-load-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var secret = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32));
        try
        {
            // Disposed on leaving the try block, before the finally below deletes the folder the
            // server works in.
            using var server = await LocalServerProcess.Start(folder, secret, connectionString, NoRequestLimits);
            // One connection per player is enough, as each has a single request under way; fewer
            // would make requests queue in the client and add that wait to their latency.
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = players, ConnectTimeout = TimeSpan.FromSeconds(10) })
            {
                Timeout = TimeSpan.FromSeconds(30),
            };
            var storage = connectionString.Length > 0 ? "PostgreSQL" : "SQLite";
            Console.WriteLine($"sync load: {players} players for {seconds} s against the server process on {server.baseUrl} ({storage})");
            var clock = Stopwatch.StartNew();
            // Read after the server has started, so that its startup is not charged to the load.
            var (serverStart, benchStart) = (server.ProcessorTime, Process.GetCurrentProcess().TotalProcessorTime);
            var deadline = TimeSpan.FromSeconds(seconds);
            var results = await Task.WhenAll(Enumerable.Range(0, players).Select(i => Player(i, http, server.baseUrl, secret, clock, deadline)));
            // Players finish the round they are in, so this can exceed the seconds asked for; the
            // rates are divided by the real time.
            var elapsed = clock.Elapsed.TotalSeconds;
            var (serverTime, benchTime) = (server.ProcessorTime - serverStart, Process.GetCurrentProcess().TotalProcessorTime - benchStart);
            Report(results.SelectMany(r => r).ToList(), elapsed);
            // Processor time over elapsed time gives the cores kept busy: 30 s of it in a 20 s run
            // is 1.5 cores.
            Console.WriteLine($"  processor: server {serverTime.TotalSeconds:F1} s ({serverTime.TotalSeconds / elapsed:F1} cores), " +
                $"players {benchTime.TotalSeconds:F1} s; load average {LoadAverage()}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task<List<Sample>> Player(int index, HttpClient http, string baseUrl, string secret, Stopwatch clock, TimeSpan deadline)
    {
        var samples = new List<Sample>();
        // Seeded with the index, so a player has the same save and the same pauses in each run.
        var random = new Random(index);
        var data = SavePayload.Encode(SaveDocument(random));
        // Spreads the registrations over the first second, so that they don't all arrive at once.
        await Task.Delay(random.Next(1000));
        // The registration's nonce is kept for a day: drawn afresh each run, so a run against the same database is not a replay.
        var (a, b) = (Random.Shared.Next().ToString(CultureInfo.InvariantCulture), index.ToString(CultureInfo.InvariantCulture));
        var (ok, body) = await Timed(samples, "register", () => http.GetAsync(baseUrl + SyncEndpoints.Register + "vx/" + a + "/" + b + "/" + SyncDigest.Md5("vx/" + a + "/" + b + secret)));
        var account = ok ? SyncJson.Read<QMSyncRegisterResponse>(body) : null;
        if (account == null || account.player_id.Length == 0)
        {
            return samples;
        }
        var (id, salt) = (account.player_id, account.player_ss);
        // Builds a signed address: the segments, then a digest over them, the extra values, the
        // account's salt and the secret. The extras are signed but not put in the address, which
        // is how an upload's digest covers the data sent in its body.
        string Path(string endpoint, string nonce, params string[] extra)
        {
            string[] segments = ["vx", id, nonce];
            return baseUrl + SyncPath.Join(endpoint, [.. segments, SyncDigest.OfPath(segments, [.. extra, salt, secret])], encode: true);
        }
        string Fresh() => random.Next(int.MinValue, int.MaxValue).ToString(CultureInfo.InvariantCulture);
        var shared = Fresh();
        for (var round = 0; round < MaxRounds && clock.Elapsed < deadline; round++)
        {
            var upload = Fresh();
            await Timed(samples, "upload", () => http.PostAsync(Path(SyncEndpoints.Push, upload, data), new FormUrlEncodedContent([KeyValuePair.Create("data", data)])));
            await Timed(samples, "check", () => http.GetAsync(Path(SyncEndpoints.CurrentVersion, shared)));
            // Drawn for this download and kept for the next round's check. Round 0 checks with the
            // nonce drawn before the loop and downloads with a second one; round 1 checks with
            // that second one.
            shared = Fresh();
            var pull = shared;
            var (pulled, save) = await Timed(samples, "download", () => http.GetAsync(Path(SyncEndpoints.Pull, pull)));
            // A successful status is not enough: the answer's digest must match one computed here
            // from the nonce just sent and the data received.
            if (pulled && SyncJson.Read<QMSyncGameSaveResponse>(save) is { } answer &&
                answer.h != SyncDigest.Of(id, pull, answer.id.ToString(CultureInfo.InvariantCulture), answer.data, salt, secret))
            {
                // Zero milliseconds keeps this entry out of the latency figures, which Report
                // limits to times above zero, while it still counts as an error.
                samples.Add(new Sample("download digest", 0, false, "digest"));
            }
            var poll = Fresh();
            await Timed(samples, "gifts", () => http.GetAsync(Path(SyncEndpoints.GetItems, poll)));
            await Task.Delay(250 + random.Next(500));
        }
        return samples;
    }

    static async Task<(bool ok, string body)> Timed(List<Sample> samples, string kind, Func<Task<HttpResponseMessage>> send)
    {
        // Started before the request is built, so the time covers computing the digest, sending,
        // and reading the whole body.
        var watch = Stopwatch.StartNew();
        try
        {
            using var answer = await send();
            var body = await answer.Content.ReadAsStringAsync();
            var ok = answer.IsSuccessStatusCode;
            samples.Add(new Sample(kind, watch.Elapsed.TotalMilliseconds, ok, ok ? "" : (int)answer.StatusCode + " " + body));
            return (ok, body);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            // Connection failures and timeouts, which HttpClient reports as a cancelled task,
            // become samples, and the player carries on. Other exceptions end that player and
            // surface in RunAsync.
            samples.Add(new Sample(kind, watch.Elapsed.TotalMilliseconds, false, e.GetType().Name + ": " + e.Message));
            return (false, "");
        }
    }

    /// <summary>A save about the size of a well-played city's: a hundred and fifty lots and the player's records.</summary>
    static string SaveDocument(Random random)
    {
        var text = new StringBuilder("{\"pTaps\":" + random.Next(100000) + ",\"pCoins\":" + random.NextDouble() * 1e9 + ",\"cLots\":[");
        for (var i = 0; i < 150; i++)
        {
            text.Append(i > 0 ? "," : "").Append("{\"n\":\"lot" + i + "\",\"l\":" + random.Next(40) + ",\"z\":" + random.Next(4) +
                ",\"f\":\"32x" + random.Next(100, 999) + "\",\"t\":" + (638000000000000000L + random.Next()) + "}");
        }
        return text.Append("]}").ToString();
    }

    static void Report(List<Sample> samples, double seconds)
    {
        var errors = samples.Count(s => !s.ok);
        Console.WriteLine($"  {samples.Count} requests in {seconds:F1} s: {samples.Count / seconds:F0} requests/s, {errors} errors");
        // Grouped by kind and failure text, so that a thousand equal failures print as one counted
        // line.
        foreach (var failure in samples.Where(s => !s.ok).GroupBy(s => s.kind + ": " + s.failure))
        {
            Console.WriteLine($"  error   {failure.Count(),5} × {failure.Key}");
        }
        // Puts a group of all timed requests ahead of the kinds. Single needs at least one timed
        // sample, which each player's registration provides.
        foreach (var group in samples.Where(s => s.ms > 0).GroupBy(s => s.kind).Prepend(samples.Where(s => s.ms > 0).GroupBy(_ => "all").Single()))
        {
            // Percentile and the maximum both rely on this ascending order.
            var ms = group.Select(s => s.ms).Order().ToArray();
            Console.WriteLine($"  {group.Key,-9} n={ms.Length,7}  p50 {Percentile(ms, 0.50),6:F1} ms  p99 {Percentile(ms, 0.99),6:F1} ms  max {ms[^1],7:F1} ms");
        }
    }

    /// <summary>The host's load averages over 1, 5 and 15 minutes, where the system tells them.</summary>
    static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    /// <summary>
    /// Nearest rank, without interpolation: for 150 values p99 is 148.5, rounded up to the 149th,
    /// index 148. The array must be sorted and not empty.
    /// </summary>
    static double Percentile(double[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
