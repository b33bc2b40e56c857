using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>
/// An endpoint signed with an account's salt: its path has <see cref="Segments"/> values after the endpoint
/// (the last being the digest), the account id at <see cref="IdIndex"/>, and the required form fields enter the
/// digest, in order, after the path. Its nonce is recorded by the <paramref name="nonce"/> rule before the answer,
/// or, without one, by the answer itself (in the same write as what it stores).
/// </summary>
sealed class SignedEndpoint(string endpoint, int segments, NonceRule? nonce, int idIndex = 1, params string[] fields)
{
    public string Endpoint => endpoint;
    public int Segments => segments;
    public int IdIndex => idIndex;

    /// <summary>Answers the request once every check has passed, or with the first refusal.</summary>
    public async Task<IResult> Handle(HttpContext http, SyncContext sync, Func<SyncRequest, PlayerRow, string[], Task<IResult>> answer)
    {
        if (http.Request.ContentLength > sync.Settings.MaxSaveChars + 65536)
        {
            return ApiResult.Refuse(SyncAnswers.TooLarge);
        }
        var request = SyncRequest.Parse(http, sync, endpoint, segments);
        if (request == null)
        {
            return ApiResult.Refuse(SyncAnswers.BadRequest);
        }
        var values = new string[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            var value = await request.Field(fields[i]).ConfigureAwait(false);
            if (value == null)
            {
                return ApiResult.Refuse(SyncAnswers.BadRequest);
            }
            values[i] = value;
        }
        var (player, refusal) = await request.Authenticate(idIndex, nonce, values).ConfigureAwait(false);
        return player == null ? refusal! : await answer(request, player, values).ConfigureAwait(false);
    }
}
