/*
 * Creates accounts, mails activation codes, redeems them and reports account details. Map binds
 * the routes. Register and VerifyDevice parse and check their own requests, while RegisterEmail
 * and PlayerDetails come through MapSigned and are handed the player row and form fields. What
 * lasts between calls is held by sync.Store: Register creates the account, RegisterEmail stores a
 * code for it, and VerifyDevice later activates that code. Within keeps the counters that limit
 * both mails and code tries.
 */
using Voxbury.SyncServer.Limits;
using Voxbury.SyncServer.Mail;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>New accounts, e-mail registration, device activation and account details.</summary>
static class AccountEndpoints
{
    internal static void Map(IEndpointRouteBuilder app)
    {
        // The placeholders only shape the route. The handler reads the segments by position
        // through SyncRequest.Parse, so their number has to match the count of 4 passed there.
        app.MapGet(SyncEndpoints.Register + "{gid}/{a}/{b}/{h}", Register).RequireRateLimiting(RequestRateLimits.NewAccounts);
        // The nonce is recorded by the answer: a repeat of the same registration is answered, not refused.
        app.MapSigned(new SignedEndpoint(SyncEndpoints.RegisterEmail, 4, null, fields: "email"), RegisterEmail, post: true)
            .RequireRateLimiting(RequestRateLimits.Mails);
        // Three segments, matching the count that VerifyDevice gives Parse; the account id is read
        // as request[1] and the code as request[2].
        app.MapGet(SyncEndpoints.VerifyDevice + "{gid}/{pid}/{code}", VerifyDevice);
        // The game signs the details with the check's nonce (which may be the last download's or upload's), then draws anew.
        app.MapSigned(new SignedEndpoint(SyncEndpoints.PlayerDetails, 4, new NonceRule(NonceUse.PlayerDetails, NonceUse.PlayerDetails | NonceUse.GetItems)), PlayerDetails);
    }

    /// <summary>
    /// Checks run from shape to digest to nonce, and the account is created last. A request with a
    /// wrong digest is therefore refused before it can use up a nonce or add a row.
    /// </summary>
    static async Task<IResult> Register(HttpContext http, SyncContext sync)
    {
        var request = SyncRequest.Parse(http, sync, SyncEndpoints.Register, 4);
        // Both numbers must be in their one decimal form: "7" and "-7" pass, while "+7" and "007"
        // parse to 7 but do not print back as the same text.
        if (request == null || !request.GameMatches || !GameNonce.IsValid(request[1]) || !GameNonce.IsValid(request[2]))
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        if (!SyncDigest.Matches(SyncDigest.OfPath(request.Signed, sync.Settings.SharedString), request.Digest))
        {
            return ApiResult.Refuse(SyncAnswers.BadHash);
        }
        // No account exists yet to own the nonce, so the two numbers together serve as one. The
        // slash keeps pairs apart: 1 and 23 give "1/23", 12 and 3 give "12/3".
        if (!await request.UseNonce("", request[1] + "/" + request[2], NonceRule.Once(NonceUse.Register)).ConfigureAwait(false))
        {
            return ApiResult.Refuse(SyncAnswers.Replay);
        }
        var id = ServerIds.PlayerId();
        var salt = ServerIds.Salt();
        // The answer waits for the store, so the game is not told an id and salt whose creation
        // failed.
        await sync.Store.CreatePlayer(id, salt, sync.Now()).ConfigureAwait(false);
        sync.Log.LogInformation("new account {Player}", id);
        return ApiResult.Ok(new QMSyncRegisterResponse { player_id = id, player_ss = salt, registered = 0 });
    }

    /// <summary>
    /// Mails a new code (replacing the account's live one) within the mail limits. The game repeats a registration that
    /// timed out with the same nonce: while the code that request asked for is live, the repeat gets the same answer
    /// and no second mail.
    /// </summary>
    static async Task<IResult> RegisterEmail(SyncRequest request, PlayerRow player, string[] fields)
    {
        var sync = request.Sync;
        if (EmailAddress.Normalise(fields[0]) is not { } address)
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        // One reading of the clock serves both the live-code check and the new code's start and
        // expiry.
        var now = sync.Now();
        // NonceSeenAt returns flags, and only the RegisterEmail bit marks a repeat. A nonce seen
        // for other uses falls through to UseNonce, which applies its own rule.
        if ((await sync.Store.NonceSeenAt(player.Id, request.Nonce).ConfigureAwait(false) & NonceUse.RegisterEmail) != 0)
        {
            // The address is part of the match, so the same nonce sent with a different address is
            // refused as a replay.
            if (!await sync.Store.HasLiveCodeFrom(player.Id, request.Nonce, address, now).ConfigureAwait(false))
            {
                request.LogReplay();
                return ApiResult.Refuse(SyncAnswers.Replay);
            }
            sync.Log.LogInformation("repeated registration for account {Player} answered again, no second mail", player.Id);
            return await RegistrationAnswer(sync, player, address).ConfigureAwait(false);
        }
        // The nonce is spent before limits are counted and mail is sent. If either of those then
        // refuses, repeating the request finds no live code and gets Replay, so another attempt
        // needs a new nonce.
        if (!await request.UseNonce(player.Id, request.Nonce, NonceRule.Once(NonceUse.RegisterEmail)).ConfigureAwait(false))
        {
            return ApiResult.Refuse(SyncAnswers.Replay);
        }
        var limits = sync.Settings.Accounts;
        // The account is counted first, and once it is past its limit the address counter is left
        // alone. Counting comes before sending, so a mail that fails still uses a permit.
        if (!await Within(sync, "mails:account:" + player.Id, limits.MailsPerAccount).ConfigureAwait(false) ||
            !await Within(sync, "mails:address:" + address, limits.MailsPerAddress).ConfigureAwait(false))
        {
            sync.Log.LogWarning("refused activation mail for account {Player}: mail limit reached", player.Id);
            return ApiResult.Refuse(SyncAnswers.TooMany);
        }
        var code = ServerIds.Code();
        // Stored before the mail goes out, so the code already works when it arrives. The nonce
        // and address are kept with it for HasLiveCodeFrom to recognise a repeat.
        await sync.Store.ReplaceCode(code, player.Id, address, request.Nonce, now, now + limits.CodeLifetime.Ticks).ConfigureAwait(false);
        try
        {
            await sync.Mail.Send(ActivationMail.Compose(sync.Settings.MailFrom, address, code, limits.CodeLifetime)).ConfigureAwait(false);
        }
#pragma warning disable CA1031 // whatever the mail server does, the code it did not carry must not stay live for a repeat to be told "sent"
        catch (Exception e)
#pragma warning restore CA1031
        {
            // The previous code was already replaced above, so after a failed send the account has
            // no live code until a new registration succeeds.
            await sync.Store.RetireCode(code).ConfigureAwait(false);
            sync.Log.LogWarning("activation mail for account {Player} failed: {Message}", player.Id, e.Message);
            return ApiResult.Refuse(SyncAnswers.MailFailed);
        }
        sync.Log.LogInformation("activation code sent for account {Player}", player.Id);
        return await RegistrationAnswer(sync, player, address).ConfigureAwait(false);
    }

    /// <summary>
    /// Shared by the first answer and a repeated one, so both follow the same rule: NewDevice when
    /// the store finds another account registered to the address, otherwise Sent.
    /// </summary>
    static async Task<IResult> RegistrationAnswer(SyncContext sync, PlayerRow player, string address)
    {
        var other = await sync.Store.FindRegistered(address, player.Id).ConfigureAwait(false);
        return ApiResult.Ok(new QMSyncRegisterIDResponse { success = other != null ? SyncAnswers.NewDevice : SyncAnswers.Sent });
    }

    /// <summary>Counts one more event against a database limit; false once the window's count is past it.</summary>
    static async Task<bool> Within(SyncContext sync, string counter, RateLimit limit) =>
        limit.Off || await sync.Store.Count(counter, limit.Window.Ticks, sync.Now()).ConfigureAwait(false) <= limit.Permits;

    /// <summary>
    /// Uses up the account's live code. Every try counts against the account and the client address, right or wrong,
    /// and past either limit no code is looked at until the window ends: with one live code of 32^8 values, an hour's
    /// life and a handful of tries an hour, guessing is hopeless.
    /// </summary>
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
        var limits = sync.Settings.Accounts;
        var client = ClientAddress.Of(http);
        // Both counters are raised before either result is tested; joining the calls with && would
        // stop counting the client once the account is locked. With 5 permits, tries 1 to 5 pass
        // and the sixth is refused.
        var accountWithin = await Within(sync, "tries:account:" + player.Id, limits.TriesPerAccount).ConfigureAwait(false);
        var clientWithin = await Within(sync, "tries:client:" + client, limits.TriesPerClient).ConfigureAwait(false);
        if (!accountWithin || !clientWithin)
        {
            sync.Log.LogWarning("refused device code for account {Player} from {Client}: too many tries, locked until the window ends", player.Id, client);
            return ApiResult.Refuse(SyncAnswers.Locked);
        }
        // Codes may be typed in either case. The invariant conversion keeps the result independent
        // of the server's culture.
        var activation = await sync.Store.Activate(request[2].ToUpperInvariant(), player.Id, sync.Now()).ConfigureAwait(false);
        if (activation == null)
        {
            sync.Log.LogWarning("refused device code for account {Player}", player.Id);
            return ApiResult.Refuse(SyncAnswers.BadCode);
        }
        // An activation with an owner answers with that account's id and salt instead of the
        // caller's, so the device can sign as the owner from then on.
        if (activation.Owner is { } other)
        {
            sync.Log.LogInformation("account {Player} activated as a device of {Other}", player.Id, other.Id);
            return ApiResult.Ok(new QMSyncVerifyCodeResponse
            {
                success = SyncAnswers.NewDevice, player_id = other.Id, player_ss = other.Salt, player_email = activation.Email,
            });
        }
        // No salt is sent here, because the account keeps the one that Register handed out.
        sync.Log.LogInformation("account {Player} registered", player.Id);
        return ApiResult.Ok(new QMSyncVerifyCodeResponse { success = SyncAnswers.Registered, player_id = player.Id, player_email = activation.Email });
    }

    /// <summary>
    /// Needs no store call, since the row passed in holds everything; hence the finished task
    /// instead of an async method.
    /// </summary>
    static Task<IResult> PlayerDetails(SyncRequest request, PlayerRow player, string[] fields)
    {
        var registered = player.Registered ? "1" : "0";
        var version = player.SaveVersion.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The digest covers the same texts as the entries, in a fixed order, together with
        // request[2] from this request. A change to an entry's value or format must be made in the
        // digest too.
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
