/*
 * Supplies built-in English and Russian texts for locale keys that a served locale text lacks. For
 * collects the keys already present, walks the Texts table in order and writes a key=value line
 * for each missing one, then adds the friend reward, whose value comes from Prices instead of the
 * table. The table is only read and each call builds its own set and buffer, so calls do not
 * affect each other. Table texts go out unchanged, so an entry needs both languages, the same
 * placeholders in each, and no line break inside.
 */
using System.Globalization;
using System.Text;
using LocalServer.Game.Data;

namespace LocalServer.Content;

/// <summary>
/// The texts of the championship map, the tournament, the party boards, clans, chat, the phone's log
/// and friend pages and the invite windows, served after the locale file for the keys it lacks: the
/// game's own files win where they have a text. The log's texts name the entry types this server
/// writes; the friend reward is the one the server pays.
/// </summary>
internal static class CommunityTexts
{
    // the two distance keys begin with the Cyrillic capital Es, as the map looks them up
    private static readonly (string Key, string En, string Ru)[] Texts =
    [
        ("\u0421HAMPIONSHIP_DISTANCE_LONG", "1600 m", "1600 м"),
        ("\u0421HAMPIONSHIP_DISTANCE_SHORT", "402 m", "402 м"),
        ("CHAMPIONSHIP_LEVEL_LIMIT_TITLE", "From level", "С уровня"),
        ("CHAMPIONSHIP_TITLE_ATTRIBUTE_FROM", "from", "от"),
        ("CHAMPIONSHIP_TITLE_ATTRIBUTE_TO", "to", "до"),
        ("CHAMPIONSHIP_MIN_ENGINER_LS", "hp", "л.с."),
        ("CHAMPIONSHIP_KING_DEFAULT_NAME", "No king yet", "Короля пока нет"),
        ("RACE_TRACK_NO_CAR", "You need a car to race this track", "Для этой трассы нужна машина"),
        ("RACE_TRACK_WRONG_CAR", "This track is for another car", "Эта трасса для другой машины"),
        ("RACE_TRACK_NOT_ENOUGH_REPUTATION", "Your level is too low for this track", "Ваш уровень слишком мал для этой трассы"),
        ("RACE_TRACK_NOT_ENOUGH_ENGINE_POWER", "Your engine is too weak for this track", "Мотор слишком слабый для этой трассы"),
        ("RACE_TRACK_ENGINE_POWER_TOO_HIGH", "Your engine is too strong for this track", "Мотор слишком мощный для этой трассы"),
        ("RACE_TRACK_FUEL_DISABLED", "Racing fuel is not allowed on this track", "Гоночное топливо на этой трассе запрещено"),
        ("TOURNAMENT_HEADER", "Tournament", "Турнир"),
        ("TOURNAMENT_HEADER_LEVEL", "(from level %level%)", "(с уровня %level%)"),
        ("TOURNAMENT_WINNER_EMPTY", "No winner yet", "Победителя пока нет"),
        ("TOURNAMENT_DESCRIPTION", "Win races with %car% for %hours% hours: the driver with the most wins takes the prize.",
            "Побеждайте в заездах на %car% %hours% часов: больше всех побед — приз."),
        ("TOURNAMENT_DESCRIPTION_ALL_CARS", "any car", "любой машине"),
        ("TOURNAMENT_LEVEL_NEEDED", "Reach level %level% to take part", "Участие с уровня %level%"),
        ("TOURNAMENT_TIMER", "Prize in %time%", "Приз через %time%"),
        ("TOURNAMENT_USER_WINS", "%value% wins", "Побед: %value%"),
        ("PARTY_HEADER_0", "Race rating", "Рейтинг заездов"),
        ("PARTY_HEADER_1", "Reputation today", "Репутация за сегодня"),
        ("PARTY_HEADER_2", "Reputation", "Репутация"),
        ("PARTY_HEADER_3", "Best 402 m", "Лучшие 402 м"),
        ("PARTY_HEADER_4", "Best 1600 m", "Лучшие 1600 м"),
        ("CLAN_REQUEST_ACCEPT_FAIL_MAX_USERS", "The clan is full", "В клане нет мест"),
        ("CLAN_JOIN_REQUEST_SENT", "Your request has been sent to the clan's leader", "Заявка отправлена лидеру клана"),
        ("CLAN_JOIN_FAIL_HAS_REQUEST", "You are already waiting for another clan's answer", "Вы уже ждёте ответа другого клана"),
        ("CLAN_JOIN_FAIL_MAX_USERS", "The clan takes no more requests", "Клан больше не принимает заявки"),
        ("CLAN_JOIN_REQUEST_REMOVED", "Your request has been withdrawn", "Заявка отозвана"),
        ("CLAN_BTN_REMOVE_REQUEST", "Withdraw request", "Отозвать заявку"),
        ("CLAN_BTN_JOIN_CLAN", "Join", "Вступить"),
        ("CLAN_LEAGUE_a_league", "A league", "Лига A"),
        ("CLAN_LEAGUE_b_league", "B league", "Лига B"),
        ("CLAN_LEAGUE_c_league", "C league", "Лига C"),
        ("CLAN_LEAGUE_d_league", "D league", "Лига D"),
        ("CLAN_LEAGUE_e_league", "E league", "Лига E"),
        ("CLAN_INFO_POPULATION", "Members: %value%", "Участников: %value%"),
        ("CLAN_INFO_RATING", "Rating: %value%", "Рейтинг: %value%"),
        ("CLAN_EMPTY_SLOT", "Free place", "Свободное место"),
        ("CLAN_USER_RANK_LEADER", "Leader", "Лидер"),
        ("CLAN_USER_RANK_MEMBER", "Member", "Участник"),
        ("ACHIEVEMENTS_USER_LEVEL_LABEL", "Level", "Уровень"),
        ("CLAN_SURE_SET_LEADER", "Make %username% the clan's leader?", "Сделать %username% лидером клана?"),
        ("CLAN_SURE_KICK", "Expel %username% from the clan?", "Исключить %username% из клана?"),
        ("CLAN_SURE_BTN_YES", "Yes", "Да"),
        ("BTN_MSG_WINDOW_CANCEL", "Cancel", "Отмена"),
        ("CLAN_BTN_SET_LEADER", "Make leader", "Сделать лидером"),
        ("CLAN_BTN_KICK", "Expel", "Исключить"),
        ("CLAN_BTN_LEAVE_CLAN", "Leave the clan", "Покинуть клан"),
        ("CLAN_SURE_LEAVE", "Leave the clan?", "Покинуть клан?"),
        ("CLAN_SURE_DELETE", "Close the clan for good?", "Распустить клан?"),
        ("CLAN_DELETE_CONDITIONS", "A clan can be closed once its leader is its only member", "Клан можно распустить, когда в нём остался только лидер"),
        ("CLAN_BTN_ACCEPT_REQUEST", "Accept", "Принять"),
        ("CLAN_BTN_REFUSE_REQUEST", "Refuse", "Отклонить"),
        ("CLAN_LEAGUES_SEARCH", "Search by name", "Поиск по названию"),
        ("CLAN_CREATE_CLAN_NAME", "Clan name", "Название клана"),
        ("CLAN_CREATE_CLAN_NOTE", "About the clan", "О клане"),
        ("CLAN_CREATION_FAILED", "The clan could not be founded", "Не удалось основать клан"),
        ("CLAN_CREATION_FAILED_LEVEL_TO_LOW", "Founding a clan takes level %level%", "Основать клан можно с уровня %level%"),
        ("CLAN_CREATION_NAME_EXISTS", "A clan of that name exists", "Клан с таким названием уже есть"),
        ("CHAT_TEXT_ENTER_NOT_ENOUGH_LEVEL", "You can write in the chat from level 3", "Писать в чат можно с уровня 3"),
        ("PDA_LOG_race.win", "You beat %name in a race", "Вы обогнали %name"),
        ("PDA_LOG_race.lose", "%name beat you in a race", "%name обогнал вас"),
        ("PDA_LOG_friend.energy", "%name gave you %energy energy", "%name подарил вам %energy энергии"),
        ("PDA_LOG_friend.returned", "%name came back to the game: +%moneyEU EUR", "%name вернулся в игру: +%moneyEU EUR"),
        ("PDA_LOG_clan.accepted", "You were accepted into the clan %clan", "Вас приняли в клан %clan"),
        ("PDA_LOG_clan.kicked", "You were expelled from the clan %clan", "Вас исключили из клана %clan"),
        ("PDA_LOG_clan.leader", "You lead the clan %clan now", "Теперь вы лидер клана %clan"),
        ("PDA_LOG_track.medal", "A medal on %track: +%moneyRU RUR +%moneyEU EUR", "Медаль на трассе %track: +%moneyRU RUR +%moneyEU EUR"),
        ("PDA_LOG_track.king", "You are the king of %track (%time s)", "Вы король трассы %track (%time с)"),
        ("PDA_LOG_track.kingLost", "%name took your crown on %track", "%name забрал вашу корону на трассе %track"),
        ("PDA_LOG_competition.win", "You won the tournament with %points wins: +%moneyEU EUR", "Вы выиграли турнир, побед: %points: +%moneyEU EUR"),
        ("PDA_LOG_appPrizes.prize", "An offer prize: +%moneyRU RUR +%moneyEU EUR", "Приз за предложение: +%moneyRU RUR +%moneyEU EUR"),
        ("PDA_LOG_shop.buy", "You bought %item for your %car", "Вы купили %item для %car"),
        ("PDA_LOG_shop.buyCar", "You bought the car %car", "Вы купили машину %car"),
        ("PDA_LOG_shop.buyItem", "You bought %item", "Вы купили %item"),
        ("PDA_LOG_bank.buy", "A purchase in the store: +%moneyRU RUR +%moneyEU EUR", "Покупка в магазине: +%moneyRU RUR +%moneyEU EUR"),
        ("PDA_LOG_gamble.prize", "A lottery prize: %prize", "Выигрыш в лотерее: %prize"),
        ("PDA_LOG_garage.beerReceived", "%name brought you a beer: +%energy energy", "%name угостил вас пивом: +%energy энергии"),
        ("PDA_LOG_garage.receiveMoney", "%name left you %moneyRU RUR in the garage", "%name оставил вам в гараже %moneyRU RUR"),
        ("ASK_ENERGY_POST_TITLE", "Energy, please!", "Поделись энергией!"),
        ("ASK_ENERGY_POST_TEXT", "Send me some energy in %game_url%", "Пришли мне энергии в %game_url%"),
        ("INVITE_INACTIVE_POST_TITLE", "The street misses you", "Улица скучает по тебе"),
        ("INVITE_INACTIVE_POST_TEXT", "Come back and race me", "Возвращайся и сразись со мной"),
        ("FRIENDS_INVITE_TITLE", "Street Drag Racing", "Street Drag Racing"),
        ("FRIENDS_INVITE_MESSAGE", "Race me on the street!", "Сразись со мной на улице!"),
        ("FRIENDS_LIST_INVITE", "Invite", "Пригласить"),
        ("GIFT_MONEY_WINDOW_BTN_SELECT_ALL", "Select all", "Выбрать всех"),
        ("GIFT_MONEY_WINDOW_BTN_SELECT_NONE", "Select none", "Снять выбор"),
        ("GIFT_MONEY_WINDOW_PROGRESS", "Sent %sent% of %total%", "Отправлено %sent% из %total%"),
    ];

    /// <summary>The lines for the keys <paramref name="served"/> does not have.</summary>
    public static string For(string language, string served)
    {
        // A null text throws here, before any work. An empty one is valid: it splits into a single
        // empty line, no table key is found in it, and the whole table goes out together with the
        // reward. The language is not checked at all.
        ArgumentNullException.ThrowIfNull(served);
        // The key is what stands before the first '=', trimmed, so "CLAN_BTN_KICK = Expel\r"
        // yields "CLAN_BTN_KICK" and Windows line ends do no harm. A key with an empty value, or a
        // line with no '=', still counts as present and holds back the built-in text. Repeated
        // keys collapse in the set. The comparison is ordinal: "CLAN_LEAGUE_a_league" and
        // "CLAN_LEAGUE_A_league" are two keys, and a Latin C does not match the Cyrillic letter
        // that opens the distance keys.
        var present = served.Split('\n').Select(l => l.Split('=', 2)[0].Trim()).ToHashSet(StringComparer.Ordinal);
        // Only the exact string "ru" selects Russian. Any other value, such as "en", "RU", "ru-RU"
        // or null, gets the English texts, so a further language needs its own column in the table
        // and a choice here.
        var ru = language == "ru";
        // The leading line break keeps the first added key off the last served line when that line
        // has no break of its own: "A=1" followed directly by "B=2" would read as "A=1B=2". With
        // it, the worst case is one blank line.
        var text = new StringBuilder("\n");
        // The filter runs while the loop does, against a set that is not updated. A key entered
        // twice in the table would therefore be written twice if the served text lacks it, so keep
        // the table's keys unique.
        foreach (var (key, en, russian) in Texts.Where(t => !present.Contains(t.Key)))
        {
            // Nothing is escaped. A missing "CLAN_BTN_KICK" becomes "CLAN_BTN_KICK=Expel" in
            // English, and placeholders such as %level% or %name stay as they are for the reader
            // of the text to fill in. An '=' inside a text survives a split at the first '=', as
            // done above, but a line break would start a new line and cut the text short.
            text.Append(key).Append('=').Append(ru ? russian : en).Append('\n');
        }

        // Kept out of the table because the number is the same in both languages and follows
        // Prices.FriendRewardEU, so a changed reward shows up here without an edit. A served line
        // for this key still wins, and then its number is the one sent. The invariant culture
        // keeps the digits and signs independent of the machine's regional settings.
        if (!present.Contains("PDA_FRINEDS_REWARD_VALUE"))
        {
            // read as a number by the game
            text.Append("PDA_FRINEDS_REWARD_VALUE=").Append(Prices.FriendRewardEU.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        // Holds only the additions, not the served text, so the caller has to join the two. When
        // no key is missing the result is a single line break, never an empty string.
        return text.ToString();
    }
}
