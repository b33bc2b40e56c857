using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Limits;

/// <summary>
/// The instance's request rate limits (ASP.NET Core's limiter, fixed windows): every request per client address, and
/// named policies for new accounts and activation mails per client address and for items per recipient. A refused
/// request is answered 429 with the error "TooMany"; one log line per client and limit per window says so.
/// </summary>
static class RequestRateLimits
{
    internal const string NewAccounts = "new-accounts";
    internal const string Mails = "mails";
    internal const string ItemsPerRecipient = "items-per-recipient";

    internal static void Add(IServiceCollection services, RequestLimits limits)
    {
        services.AddRateLimiter(options =>
        {
            // Turned off, the limit for all requests is not there at all: every request would take the limiter's lock for nothing.
            if (!limits.Requests.Off)
            {
                options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(http => Partition(ClientAddress.Of(http), limits.Requests));
            }
            options.AddPolicy(NewAccounts, http => Partition(ClientAddress.Of(http), limits.NewAccounts));
            options.AddPolicy(Mails, http => Partition(ClientAddress.Of(http), limits.Mails));
            options.AddPolicy(ItemsPerRecipient, http => Partition(Recipient(http), limits.ItemsPerRecipient));
            options.OnRejected = Rejected;
        });
    }

    static RateLimitPartition<string> Partition(string key, RateLimit limit) =>
        limit.Off
            ? RateLimitPartition.GetNoLimiter(key)
            : RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = limit.Permits, Window = limit.Window, QueueLimit = 0, AutoReplenishment = true,
            });

    /// <summary>The recipient's id in "/send_item/gid/type/pid/to/nonce/h"; the whole path when it has no such segment.</summary>
    static string Recipient(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        var parts = path.Split('/');
        return parts.Length > 5 ? parts[5] : path;
    }

    static async ValueTask Rejected(OnRejectedContext context, CancellationToken cancel)
    {
        var http = context.HttpContext;
        var services = http.RequestServices;
        var client = ClientAddress.Of(http);
        var endpoint = EndpointOf(http.Request.Path.Value ?? "");
        if (services.GetRequiredService<RateLimitLog>().throttle.Allow(client + " " + endpoint))
        {
            services.GetRequiredService<ILogger<RateLimitLog>>().LogWarning(
                "rate limit: refused {Endpoint} from {Client} (429); further refusals of it are not logged for a while", endpoint, client);
        }
        http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
        http.Response.ContentType = "application/json";
        await http.Response.WriteAsync("{\"error\":\"" + SyncAnswers.TooMany + "\"}", cancel).ConfigureAwait(false);
    }

    static readonly string[] Endpoints = typeof(SyncEndpoints).GetFields().Select(f => (string)f.GetValue(null)!).OrderByDescending(e => e.Length).ToArray();

    /// <summary>The endpoint part of a path ("/sync/pull/"), never the account id or nonce after it.</summary>
    static string EndpointOf(string path) => Endpoints.FirstOrDefault(e => path.StartsWith(e, StringComparison.Ordinal)) ?? "(other)";
}
