using MimeKit;
using Voxbury.SyncServer.Mail;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>New accounts, e-mail registration, device activation and account details.</summary>
static class AccountEndpoints
{
    const int MaxEmailChars = 254;
    static readonly long CodeLifetime = TimeSpan.FromHours(24).Ticks;

    internal static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(SyncEndpoints.Register + "{gid}/{a}/{b}/{h}", Register);
        app.MapSigned(new SignedEndpoint(SyncEndpoints.RegisterEmail, 4, refuseReplay: true, fields: "email"), RegisterEmail, post: true);
        app.MapGet(SyncEndpoints.VerifyDevice + "{gid}/{pid}/{code}", VerifyDevice);
        app.MapSigned(new SignedEndpoint(SyncEndpoints.PlayerDetails, 4), PlayerDetails);
    }

    static async Task<IResult> Register(HttpContext http, SyncContext sync)
    {
        var request = SyncRequest.Parse(http, sync, SyncEndpoints.Register, 4);
        if (request == null || !request.GameMatches)
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        if (!SyncDigest.Matches(SyncDigest.OfPath(request.Signed, sync.Settings.SharedString), request.Digest))
        {
            return ApiResult.Refuse(SyncAnswers.BadHash);
        }
        if (!await request.UseNonce("", request[1] + "/" + request[2]).ConfigureAwait(false))
        {
            return ApiResult.Refuse(SyncAnswers.Replay);
        }
        var id = ServerIds.PlayerId();
        var salt = ServerIds.Salt();
        await sync.Store.CreatePlayer(id, salt, sync.Now()).ConfigureAwait(false);
        sync.Log.LogInformation("new account {Player}", id);
        return ApiResult.Ok(new QMSyncRegisterResponse { player_id = id, player_ss = salt, registered = 0 });
    }

    static async Task<IResult> RegisterEmail(SyncRequest request, PlayerRow player, string[] fields)
    {
        var sync = request.Sync;
        var address = fields[0].Trim().ToLowerInvariant();
        if (!IsAddress(address))
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        var code = ServerIds.Code();
        var now = sync.Now();
        await sync.Store.AddCode(code, player.Id, address, now, now + CodeLifetime).ConfigureAwait(false);
        await sync.Mail.Send(ActivationMail.Compose(sync.Settings.MailFrom, address, code)).ConfigureAwait(false);
        var other = await sync.Store.FindRegistered(address, player.Id).ConfigureAwait(false);
        sync.Log.LogInformation("activation code sent for account {Player}", player.Id);
        return ApiResult.Ok(new QMSyncRegisterIDResponse { success = other != null ? SyncAnswers.NewDevice : SyncAnswers.Sent });
    }

    static bool IsAddress(string address) =>
        address.Length <= MaxEmailChars && !address.Any(char.IsWhiteSpace) && address.Count(c => c == '@') == 1 &&
        address.IndexOf('@', StringComparison.Ordinal) is > 0 and var at && at < address.Length - 1 &&
        MailboxAddress.TryParse(address, out _);

    static async Task<IResult> VerifyDevice(HttpContext http, SyncContext sync)
    {
        var request = SyncRequest.Parse(http, sync, SyncEndpoints.VerifyDevice, 3);
        if (request == null || !request.GameMatches)
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        var player = await sync.Store.FindPlayer(request[1]).ConfigureAwait(false);
        if (player == null)
        {
            return ApiResult.Refuse(SyncAnswers.UnknownPlayer);
        }
        if (player.Blacklisted)
        {
            return ApiResult.Refuse(SyncAnswers.Blacklisted);
        }
        var email = await sync.Store.TakeCode(request[2].ToUpperInvariant(), player.Id, sync.Now()).ConfigureAwait(false);
        if (email == null)
        {
            sync.Log.LogWarning("refused device code for account {Player}", player.Id);
            return ApiResult.Refuse(SyncAnswers.BadCode);
        }
        var other = await sync.Store.FindRegistered(email, player.Id).ConfigureAwait(false);
        if (other != null)
        {
            sync.Log.LogInformation("account {Player} activated as a device of {Other}", player.Id, other.Id);
            return ApiResult.Ok(new QMSyncVerifyCodeResponse
            {
                success = SyncAnswers.NewDevice, player_id = other.Id, player_ss = other.Salt, player_email = email,
            });
        }
        await sync.Store.MarkRegistered(player.Id, email, sync.Now()).ConfigureAwait(false);
        sync.Log.LogInformation("account {Player} registered", player.Id);
        return ApiResult.Ok(new QMSyncVerifyCodeResponse { success = SyncAnswers.Registered, player_id = player.Id, player_email = email });
    }

    static Task<IResult> PlayerDetails(SyncRequest request, PlayerRow player, string[] fields)
    {
        var registered = player.Registered ? "1" : "0";
        var version = player.SaveVersion.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var details = new Dictionary<string, object>
        {
            ["player_id"] = player.Id,
            ["registered"] = registered,
            ["email"] = player.Email,
            ["blacklisted"] = "0",
            ["saveVersion"] = version,
            ["h"] = SyncDigest.Of(player.Id, registered, player.Email, "0", version, request[2], player.Salt, request.Sync.Settings.SharedString),
        };
        return Task.FromResult(ApiResult.Ok(new QMSyncPlayerDetailsResponse { success = SyncAnswers.Found, player = details }));
    }
}
