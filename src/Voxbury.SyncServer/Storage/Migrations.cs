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
        [
            // Nonces are kept for good, one row per account and nonce with a bit per endpoint it was seen at (the values
            // of NonceUse), so any request can be refused for any earlier sighting; the day's worth already kept moves over.
            """
            CREATE TABLE nonce_uses (
              player_id TEXT NOT NULL, nonce TEXT NOT NULL, endpoints BIGINT NOT NULL, used_at BIGINT NOT NULL,
              PRIMARY KEY (player_id, nonce))
            """,
            """
            INSERT INTO nonce_uses (player_id, nonce, endpoints, used_at)
            SELECT player_id, nonce, SUM(CASE endpoint WHEN '/sync/current_version/' THEN 1 WHEN '/sync/pull/' THEN 2 WHEN '/sync/push/' THEN 4 WHEN '/register_email/' THEN 8 WHEN '/player_details/' THEN 16 WHEN '/register_pg/' THEN 32 WHEN '/register_fb/' THEN 64 WHEN '/swap_fb/' THEN 128 WHEN '/friend/pull_game/' THEN 256 WHEN '/friend/pull_meta/' THEN 512 WHEN '/get_items/' THEN 1024 WHEN '/send_item/' THEN 2048 WHEN '/register/' THEN 4096 WHEN '/check_pg/' THEN 8192 WHEN '/swap_pg/' THEN 16384 ELSE 0 END), MAX(used_at) FROM nonces GROUP BY player_id, nonce
            """,
            "DROP TABLE nonces",
            "CREATE INDEX nonce_uses_age ON nonce_uses (used_at)",
            // One address, one account: the owner is the earliest account registered with it, and the table's key keeps it so.
            "CREATE TABLE addresses (email TEXT PRIMARY KEY, player_id TEXT NOT NULL)",
            """
            INSERT INTO addresses (email, player_id)
            SELECT p.email, p.id FROM players p WHERE p.registered = 1 AND p.email <> '' AND NOT EXISTS (
              SELECT 1 FROM players q WHERE q.registered = 1 AND q.email = p.email AND (q.created < p.created OR (q.created = p.created AND q.id < p.id)))
            """,
            // One live code per account (used: 0 live, 1 used, 2 replaced by a newer one), and the request that asked for it.
            "ALTER TABLE codes ADD COLUMN request_nonce TEXT NOT NULL DEFAULT ''",
            """
            UPDATE codes SET used = 2 WHERE used = 0 AND EXISTS (
              SELECT 1 FROM codes newer WHERE newer.player_id = codes.player_id AND newer.used = 0 AND
                (newer.created > codes.created OR (newer.created = codes.created AND newer.code > codes.code)))
            """,
            "CREATE UNIQUE INDEX codes_live ON codes (player_id) WHERE used = 0",
            // Counters of tries and mails per account, client and address, in fixed windows.
            "CREATE TABLE counters (name TEXT PRIMARY KEY, window_start BIGINT NOT NULL, count BIGINT NOT NULL)",
            // The save as friends see it, without the account's identity: made at the first friend pull of each version.
            "ALTER TABLE players ADD COLUMN public_data TEXT",
        ],
        [
            // Only the nonces of requests made without an account are ever dropped by age: the index covers those alone,
            // so the three nonces of every round of play add no index entry of their own beside the table's key.
            "DROP INDEX nonce_uses_age",
            "CREATE INDEX nonce_uses_unowned_age ON nonce_uses (used_at) WHERE player_id = ''",
        ],
    ];
}
