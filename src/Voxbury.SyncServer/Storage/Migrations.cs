namespace Voxbury.SyncServer.Storage;

/// <summary>The schema, one step per version; a database records the last step it has run.</summary>
static class Migrations
{
    internal static readonly string[][] Steps =
    [
        [
            """
            CREATE TABLE players (
              id TEXT PRIMARY KEY, salt TEXT NOT NULL, registered BIGINT NOT NULL DEFAULT 0,
              email TEXT NOT NULL DEFAULT '', blacklisted BIGINT NOT NULL DEFAULT 0,
              save_version BIGINT NOT NULL DEFAULT 0, save_data TEXT, pg_id TEXT, fb_id TEXT,
              created BIGINT NOT NULL, updated BIGINT NOT NULL)
            """,
            "CREATE INDEX players_email ON players (email)",
            "CREATE INDEX players_pg ON players (pg_id)",
            "CREATE INDEX players_fb ON players (fb_id)",
            """
            CREATE TABLE codes (
              code TEXT PRIMARY KEY, player_id TEXT NOT NULL, email TEXT NOT NULL,
              created BIGINT NOT NULL, expires BIGINT NOT NULL, used BIGINT NOT NULL DEFAULT 0)
            """,
            "CREATE INDEX codes_player ON codes (player_id)",
            """
            CREATE TABLE nonces (
              player_id TEXT NOT NULL, endpoint TEXT NOT NULL, nonce TEXT NOT NULL, used_at BIGINT NOT NULL,
              PRIMARY KEY (player_id, endpoint, nonce))
            """,
            "CREATE INDEX nonces_age ON nonces (used_at)",
            """
            CREATE TABLE gifts (
              id TEXT PRIMARY KEY, to_player TEXT NOT NULL, from_player TEXT NOT NULL, gift_type TEXT NOT NULL,
              gift_str TEXT NOT NULL, created BIGINT NOT NULL, delivered BIGINT)
            """,
            "CREATE INDEX gifts_pending ON gifts (to_player, delivered)",
        ],
    ];
}
