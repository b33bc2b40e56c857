using Voxbury.SyncServer.Storage;

namespace Voxbury.SyncServer.Api;

/// <summary>Maps a signed endpoint's route (GET, or POST when it has form fields) to its answer.</summary>
static class EndpointMaps
{
    internal static RouteHandlerBuilder MapSigned(this IEndpointRouteBuilder app, SignedEndpoint endpoint, Func<SyncRequest, PlayerRow, string[], Task<IResult>> answer, bool post = false)
    {
        var route = endpoint.Endpoint + string.Join('/', Enumerable.Range(0, endpoint.Segments).Select(i => "{s" + i + "}"));
        Task<IResult> Handle(HttpContext http, SyncContext sync) => endpoint.Handle(http, sync, answer);
        return post ? app.MapPost(route, Handle) : app.MapGet(route, Handle);
    }
}
