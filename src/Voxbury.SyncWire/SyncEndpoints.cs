/*
 * Supplies the fixed prefixes that SyncPath.Join puts before a request's segments. Each ends in a
 * slash because Join adds none between the endpoint and the first segment: Push with segments a
 * and b gives /sync/push/a/b.
 */
namespace Voxbury.SyncWire;

/// <summary>Endpoint paths of the sync server, each followed by its segments.</summary>
public static class SyncEndpoints
{
    public const string Register = "/register/";
    public const string CurrentVersion = "/sync/current_version/";
    public const string Pull = "/sync/pull/";
    public const string Push = "/sync/push/";
    public const string RegisterEmail = "/register_email/";
    public const string VerifyDevice = "/verify_device/";
    public const string PlayerDetails = "/player_details/";
    public const string RegisterGamesService = "/register_pg/";
    public const string CheckGamesService = "/check_pg/";
    public const string SwapGamesService = "/swap_pg/";
    public const string RegisterSocial = "/register_fb/";
    public const string SwapSocial = "/swap_fb/";
    public const string FriendPull = "/friend/pull_game/";
    public const string FriendMeta = "/friend/pull_meta/";
    public const string GetItems = "/get_items/";
    public const string SendItem = "/send_item/";
}
