/*
 * Assembles the web application in a fixed order: configuration is checked and read into settings,
 * services are registered from those settings, the host is built, the schema is migrated, and
 * middleware and endpoints are mapped. The application comes back not yet started, so the caller
 * runs it. A failure at any step leaves Create as an exception.
 */
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Voxbury.SyncServer.Api;
using Voxbury.SyncServer.Limits;
using Voxbury.SyncServer.Mail;
using Voxbury.SyncServer.Storage;

namespace Voxbury.SyncServer;

/// <summary>Builds the sync server: settings, storage (migrated before the first request), mail and every endpoint.</summary>
public static class SyncServerApp
{
    const string DefaultUrl = "http://127.0.0.1:5080";

    public static async Task<WebApplication> Create(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        // A server that cannot start says why in one line (see OperatorCli); the host's own report is a stack trace.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.Critical);
        // Runs before the settings are read, so configuration the callback adds still counts
        // below.
        configure?.Invoke(builder);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
        {
            builder.WebHost.UseUrls(DefaultUrl);
        }
        ServerUrls.Check(builder.Configuration["urls"]);
        var settings = SyncSettings.From(builder.Configuration);
        // The body limit leaves 65536 bytes beyond the save for the rest of the form: at the
        // default 4194304 characters, 4259840 bytes.
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = settings.MaxSaveChars + 65536);
        builder.Services.Configure<FormOptions>(f =>
        {
            f.ValueLengthLimit = settings.MaxSaveChars + 1024;
            f.MultipartBodyLengthLimit = settings.MaxSaveChars + 65536;
            f.ValueCountLimit = 16;
        });
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton<SyncStore>();
        builder.Services.AddSingleton<IMailSender>(settings.SmtpHost.Length > 0 ? new SmtpMailSender(settings) : new OutboxMailSender(settings.OutboxFolder));
        // TryAdd keeps a clock that the configure callback registered earlier.
        builder.Services.TryAddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<SyncContext>();
        builder.Services.AddSingleton<RateLimitLog>();
        builder.Services.AddHostedService<NonceJanitor>();
        RequestRateLimits.Add(builder.Services, settings.Requests);

        var app = builder.Build();
        var store = app.Services.GetRequiredService<SyncStore>();
        // Hosted services start only when the application runs, so they too find the schema up to
        // date.
        await store.Migrate().ConfigureAwait(false);
        app.Logger.LogInformation("sync server for game {Game}: {Storage} storage, data folder {Folder}, mail {Mail}",
            settings.GameId, store.Kind, settings.DataFolder, settings.SmtpHost.Length > 0 ? "by SMTP" : "to " + settings.OutboxFolder);
        // Middleware runs in the order added: this one wraps all that follows, and routing
        // precedes the rate limiter so that limits attached to an endpoint can apply.
        app.UseMiddleware<RequestFailures>();
        app.UseRouting();
        app.UseRateLimiter();
        AccountEndpoints.Map(app);
        SaveEndpoints.Map(app);
        LinkEndpoints.Map(app);
        FriendEndpoints.Map(app);
        GiftEndpoints.Map(app);
        // Reached only when no mapped endpoint matches the request.
        app.MapFallback(() => ApiResult.Refuse(SyncWire.SyncAnswers.NotFound));
        return app;
    }
}
