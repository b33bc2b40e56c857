/*
 * Turns a record or an error text into a JSON result, with the status of a refusal chosen from its
 * text so that endpoints name only the error.
 */
using Voxbury.SyncWire;

namespace Voxbury.SyncServer.Api;

/// <summary>JSON answers: the record with status 200, or a refusal with its status and <c>error</c> text.</summary>
static class ApiResult
{
    internal static IResult Ok<T>(T record) => Results.Content(SyncJson.Write(record), "application/json", null, StatusCodes.Status200OK);

    /// <summary>
    /// The text goes into the JSON unescaped, so it must contain no quote, backslash or control
    /// character. Errors not listed in the switch, such as BadRequest and BadCode, get 400.
    /// </summary>
    internal static IResult Refuse(string error) => Results.Content(
        "{\"error\":\"" + error + "\"}", "application/json", null, error switch
        {
            SyncAnswers.BadHash or SyncAnswers.Blacklisted or SyncAnswers.Disabled => StatusCodes.Status403Forbidden,
            SyncAnswers.Replay => StatusCodes.Status409Conflict,
            SyncAnswers.TooLarge => StatusCodes.Status413PayloadTooLarge,
            SyncAnswers.TooMany or SyncAnswers.Locked => StatusCodes.Status429TooManyRequests,
            SyncAnswers.MailFailed => StatusCodes.Status503ServiceUnavailable,
            SyncAnswers.UnknownPlayer or SyncAnswers.NoSave or SyncAnswers.NotFound => StatusCodes.Status404NotFound,
            _ => StatusCodes.Status400BadRequest,
        });
}
