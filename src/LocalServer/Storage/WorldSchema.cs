namespace LocalServer.Storage;

/// <summary>
/// The tables of the world and the steps that bring an older file up to date. A step is never
/// changed once released: a new column or table is a new step at the end.
/// </summary>
public static class WorldSchema
{
    private static readonly string[][] Steps =
    [
        [
            """
            CREATE TABLE players (
                id INTEGER PRIMARY KEY,
                name TEXT NOT NULL,
                network_type TEXT NOT NULL,
                network_id TEXT NOT NULL,
                password_hash TEXT NOT NULL,
                gender INTEGER NOT NULL DEFAULT 0,
                started INTEGER NOT NULL DEFAULT 0,
                first_name TEXT NOT NULL DEFAULT '',
                last_name TEXT NOT NULL DEFAULT '',
                photo TEXT NOT NULL DEFAULT '',
                money_ru INTEGER NOT NULL DEFAULT 0,
                money_eu INTEGER NOT NULL DEFAULT 0,
                energy INTEGER NOT NULL DEFAULT 100,
                reputation INTEGER NOT NULL DEFAULT 0,
                rating INTEGER NOT NULL DEFAULT 1000,
                races INTEGER NOT NULL DEFAULT 0,
                wins INTEGER NOT NULL DEFAULT 0,
                car_slots INTEGER NOT NULL DEFAULT 3,
                premium_until INTEGER NOT NULL DEFAULT 0,
                current_car_id INTEGER NOT NULL DEFAULT 0,
                login_count INTEGER NOT NULL DEFAULT 0,
                reward_day INTEGER NOT NULL DEFAULT 0,
                last_reward_day INTEGER NOT NULL DEFAULT 0,
                free_spin_at INTEGER NOT NULL DEFAULT 0,
                spins INTEGER NOT NULL DEFAULT 0,
                tutorial_stage TEXT NOT NULL DEFAULT '',
                unlocked_cars TEXT NOT NULL DEFAULT '',
                UNIQUE (network_type, network_id))
            """,
            """
            CREATE TABLE cars (
                id INTEGER PRIMARY KEY,
                user_id INTEGER NOT NULL REFERENCES players (id),
                item_id INTEGER NOT NULL,
                color_id INTEGER NOT NULL,
                disk_id INTEGER NOT NULL,
                disks TEXT NOT NULL,
                vinyl_id INTEGER NOT NULL,
                vinyl_set INTEGER NOT NULL,
                rpm_max INTEGER NOT NULL,
                rpm_max_max INTEGER NOT NULL,
                max_speed INTEGER NOT NULL,
                moment_bonus INTEGER NOT NULL)
            """,
            "CREATE INDEX cars_by_user ON cars (user_id)",
            """
            CREATE TABLE car_items (
                id INTEGER PRIMARY KEY,
                user_id INTEGER NOT NULL REFERENCES players (id),
                car_id INTEGER NOT NULL,
                item_id INTEGER NOT NULL,
                grade INTEGER NOT NULL,
                life INTEGER NOT NULL,
                time_left INTEGER NOT NULL)
            """,
            "CREATE INDEX car_items_by_user ON car_items (user_id)",
            """
            CREATE TABLE inventory (
                user_id INTEGER NOT NULL REFERENCES players (id),
                item_id INTEGER NOT NULL,
                amount INTEGER NOT NULL,
                PRIMARY KEY (user_id, item_id))
            """,
            """
            CREATE TABLE variables (
                user_id INTEGER NOT NULL REFERENCES players (id),
                position INTEGER NOT NULL,
                name TEXT NOT NULL,
                value INTEGER NOT NULL,
                PRIMARY KEY (user_id, name))
            """,
            """
            CREATE TABLE race_history (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                user_id INTEGER NOT NULL REFERENCES players (id),
                race_id INTEGER NOT NULL,
                at INTEGER NOT NULL,
                long_distance INTEGER NOT NULL,
                opponent_id INTEGER NOT NULL,
                won INTEGER NOT NULL,
                time_ms REAL NOT NULL,
                bet INTEGER NOT NULL,
                currency INTEGER NOT NULL,
                money_ru INTEGER NOT NULL,
                money_eu INTEGER NOT NULL,
                reputation INTEGER NOT NULL,
                rating_before INTEGER NOT NULL,
                rating_after INTEGER NOT NULL)
            """,
            "CREATE INDEX race_history_by_user ON race_history (user_id)",
            """
            CREATE TABLE friend_invites (
                user_id INTEGER NOT NULL REFERENCES players (id),
                network_id TEXT NOT NULL,
                kind TEXT NOT NULL,
                at INTEGER NOT NULL,
                PRIMARY KEY (user_id, network_id, kind))
            """,
            """
            CREATE TABLE clans (
                id INTEGER PRIMARY KEY,
                name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                note TEXT NOT NULL,
                leader_id INTEGER NOT NULL)
            """,
            """
            CREATE TABLE clan_members (
                user_id INTEGER PRIMARY KEY,
                clan_id INTEGER NOT NULL REFERENCES clans (id) ON DELETE CASCADE,
                position INTEGER NOT NULL)
            """,
            """
            CREATE TABLE clan_requests (
                clan_id INTEGER NOT NULL REFERENCES clans (id) ON DELETE CASCADE,
                user_id INTEGER NOT NULL,
                PRIMARY KEY (clan_id, user_id))
            """,
            """
            CREATE TABLE vinyl_stickers (
                vinyl_id INTEGER NOT NULL,
                sticker_id INTEGER NOT NULL,
                user_id INTEGER NOT NULL REFERENCES players (id),
                string_id TEXT NOT NULL,
                color INTEGER NOT NULL,
                layer INTEGER NOT NULL,
                x REAL NOT NULL, y REAL NOT NULL, z REAL NOT NULL,
                a REAL NOT NULL, b REAL NOT NULL, c REAL NOT NULL, d REAL NOT NULL, tx REAL NOT NULL, ty REAL NOT NULL,
                PRIMARY KEY (vinyl_id, sticker_id))
            """,
            """
            CREATE TABLE pictures (
                owner_id INTEGER NOT NULL,
                name TEXT NOT NULL,
                kind TEXT NOT NULL,
                sender_id INTEGER NOT NULL,
                content_type TEXT NOT NULL,
                bytes BLOB NOT NULL,
                at INTEGER NOT NULL,
                PRIMARY KEY (owner_id, name))
            """,
        ],
    ];

    /// <summary>The schema this server writes.</summary>
    public static int Version => Steps.Length;

    /// <summary>The statements that take a file from <paramref name="version"/> − 1 to <paramref name="version"/>.</summary>
    public static IReadOnlyList<string> Migration(int version) => Steps[version - 1];
}
