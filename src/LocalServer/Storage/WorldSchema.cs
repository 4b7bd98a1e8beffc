/*
 * Holds the SQL that builds the world's tables, as an ordered list of steps whose count is the
 * schema version. WorldDatabase reads the version stored in the file and runs Migration for each
 * number above it, each step in its own transaction together with the new version number. A new
 * file starts at 0 and so goes through all the steps, while a file at version 2 runs only the
 * third and the fourth. Versions count from 1 and the array from 0, hence the subtraction in
 * Migration, which accepts only 1 up to Version.
 */
namespace LocalServer.Storage;

/// <summary>
/// The tables of the world and the steps that bring an older file up to date. A step is never
/// changed once released: a new column or table is a new step at the end.
/// </summary>
public static class WorldSchema
{
    /// <summary>
    /// Statements run in the order listed, so a table comes before its index. Columns added to
    /// players need a default, as existing rows must get a value. The primary keys matter to INSERT
    /// OR REPLACE elsewhere, which finds the row to replace by them. The third step renumbers
    /// fitted parts: part 207 on car model 103 becomes 2000 + 20 * 3 + 2 + 1 = 2063, where (207 -
    /// 201) / 3 is a whole-number division, so 207, 208 and 209 all give 2063. Parts outside 201 to
    /// 236, or on other cars, keep their number.
    /// </summary>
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
        [
            """
            CREATE TABLE garage_actions (
                actor_id INTEGER NOT NULL,
                target_id INTEGER NOT NULL,
                action INTEGER NOT NULL,
                day INTEGER NOT NULL,
                PRIMARY KEY (actor_id, target_id, action, day))
            """,
            "CREATE INDEX garage_actions_by_target ON garage_actions (target_id, day)",
            """
            CREATE TABLE steals (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                thief_id INTEGER NOT NULL,
                victim_id INTEGER NOT NULL,
                item_id INTEGER NOT NULL,
                outcome TEXT NOT NULL,
                money_ru INTEGER NOT NULL,
                at INTEGER NOT NULL)
            """,
            "CREATE INDEX steals_by_thief ON steals (thief_id, at)",
        ],
        [
            "ALTER TABLE players ADD COLUMN timers_at INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE players ADD COLUMN last_seen_at INTEGER NOT NULL DEFAULT 0",
            "ALTER TABLE players ADD COLUMN started_at INTEGER NOT NULL DEFAULT 0",
            // parts fit one car model each now: a part of a kind moves to that kind on the car it is fitted to
            """
            UPDATE car_items SET item_id = 2000 + 20 * ((SELECT c.item_id FROM cars c WHERE c.id = car_items.car_id) - 100) + ((item_id - 201) / 3) + 1
            WHERE item_id BETWEEN 201 AND 236 AND EXISTS (SELECT 1 FROM cars c WHERE c.id = car_items.car_id AND c.item_id BETWEEN 101 AND 112)
            """,
            """
            CREATE TABLE payments (
                token TEXT PRIMARY KEY,
                user_id INTEGER NOT NULL,
                service_id TEXT NOT NULL,
                money_ru INTEGER NOT NULL,
                money_eu INTEGER NOT NULL,
                at INTEGER NOT NULL)
            """,
            """
            CREATE TABLE lottery_winners (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                user_id INTEGER NOT NULL,
                prize_type TEXT NOT NULL,
                prize_id INTEGER NOT NULL,
                amount INTEGER NOT NULL,
                is_super INTEGER NOT NULL,
                at INTEGER NOT NULL)
            """,
            "CREATE INDEX lottery_winners_by_time ON lottery_winners (at)",
        ],
        [
            // championship medals and best times, tournament rounds, chat, the players' event log, friends' requests, offer prizes
            """
            CREATE TABLE track_results (
                user_id INTEGER NOT NULL REFERENCES players (id),
                track_id INTEGER NOT NULL,
                medal INTEGER NOT NULL,
                best_time_ms INTEGER NOT NULL,
                at INTEGER NOT NULL,
                PRIMARY KEY (user_id, track_id))
            """,
            """
            CREATE TABLE tournament_points (
                round INTEGER NOT NULL,
                user_id INTEGER NOT NULL REFERENCES players (id),
                points INTEGER NOT NULL,
                at INTEGER NOT NULL,
                PRIMARY KEY (round, user_id))
            """,
            """
            CREATE TABLE tournament_winners (
                round INTEGER PRIMARY KEY,
                user_id INTEGER NOT NULL,
                points INTEGER NOT NULL)
            """,
            """
            CREATE TABLE chat_messages (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                room INTEGER NOT NULL,
                user_id INTEGER NOT NULL,
                text TEXT NOT NULL,
                is_mod INTEGER NOT NULL,
                is_king INTEGER NOT NULL,
                at INTEGER NOT NULL)
            """,
            "CREATE INDEX chat_messages_by_room ON chat_messages (room, id)",
            """
            CREATE TABLE chat_mutes (
                user_id INTEGER PRIMARY KEY,
                until INTEGER NOT NULL,
                note TEXT NOT NULL,
                by_user INTEGER NOT NULL)
            """,
            """
            CREATE TABLE player_log (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                user_id INTEGER NOT NULL REFERENCES players (id),
                type TEXT NOT NULL,
                params TEXT NOT NULL,
                other_id INTEGER NOT NULL,
                at INTEGER NOT NULL)
            """,
            "CREATE INDEX player_log_by_user ON player_log (user_id, id)",
            """
            CREATE TABLE invitations_sent (
                user_id INTEGER PRIMARY KEY REFERENCES players (id),
                sent INTEGER NOT NULL)
            """,
            """
            CREATE TABLE app_prizes (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                user_id INTEGER NOT NULL REFERENCES players (id),
                money_ru INTEGER NOT NULL,
                money_eu INTEGER NOT NULL)
            """,

            // the friends' requests are now kept with the player who made them; the old rows meant the other way round
            "DELETE FROM friend_invites",
        ],
    ];

    /// <summary>The schema this server writes.</summary>
    public static int Version => Steps.Length;

    /// <summary>The statements that take a file from <paramref name="version"/> − 1 to <paramref name="version"/>.</summary>
    public static IReadOnlyList<string> Migration(int version) => Steps[version - 1];
}
