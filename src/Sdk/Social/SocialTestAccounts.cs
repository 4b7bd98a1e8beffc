namespace Sdk.Social;

/// <summary>
/// The seed worlds of the three simulated networks: a plain list the local server mirrors for its
/// players. Ids count from 1001 (VK), 2002 (OD) and 3003 (FB); the first account of each is the
/// one a sign-in picks when nobody chooses. Accounts from x101 on do not play: they are the friends
/// a player can invite.
/// </summary>
public static class SocialTestAccounts
{
    public const string VK = "VK";
    public const string OD = "OD";
    public const string FB = "FB";

    public static IReadOnlyList<SocialTestAccount> For(string network) =>
        network switch
        {
            VK => Vk(),
            OD => Od(),
            FB => Fb(),
            _ => throw new ArgumentException("unknown network " + network, nameof(network)),
        };

    /// <summary>Every seeded account of every network, players first within each network.</summary>
    public static IReadOnlyList<SocialTestAccount> All() => [.. Vk(), .. Od(), .. Fb()];

    public static IReadOnlyList<SocialTestAccount> Vk() =>
    [
        new(VK, "1001", "Иван", "Петров", false, true, true, "Москва", ["1002", "1003", "1004", "1005", "1101", "1102", "1103", "1104", "1105", "1106", "1107", "1108"]),
        new(VK, "1002", "Анна", "Кузнецова", true, true, true, "Санкт-Петербург", ["1003", "1006", "1109", "1110"]),
        new(VK, "1003", "Дмитрий", "Соколов", false, true, false, "Казань", []),
        new(VK, "1004", "Елена", "Волкова", true, true, true, "Новосибирск", ["1006"]),
        new(VK, "1005", "Сергей", "Морозов", false, true, false, "Екатеринбург", ["1006"]),
        new(VK, "1006", "Мария", "Лебедева", true, true, true, "Москва", []),
        new(VK, "1101", "Алексей", "Попов", false, false, true, "Москва", []),
        new(VK, "1102", "Ольга", "Новикова", true, false, false, "Самара", []),
        new(VK, "1103", "Николай", "Фёдоров", false, false, true, "Омск", []),
        new(VK, "1104", "Татьяна", "Козлова", true, false, false, "Москва", []),
        new(VK, "1105", "Павел", "Егоров", false, false, false, "Уфа", []),
        new(VK, "1106", "Ирина", "Павлова", true, false, true, "Пермь", []),
        new(VK, "1107", "Андрей", "Семёнов", false, false, false, "Воронеж", []),
        new(VK, "1108", "Наталья", "Голубева", true, false, true, "Москва", []),
        new(VK, "1109", "Михаил", "Виноградов", false, false, false, "Тула", []),
        new(VK, "1110", "Юлия", "Богданова", true, false, true, "Сочи", []),
    ];

    public static IReadOnlyList<SocialTestAccount> Od() =>
    [
        new(OD, "2002", "Ольга", "Смирнова", true, true, true, "Москва", ["2003", "2004", "2005", "2101", "2102", "2103", "2104", "2105", "2106"]),
        new(OD, "2003", "Виктор", "Орлов", false, true, true, "Ростов-на-Дону", ["2004", "2007"]),
        new(OD, "2004", "Светлана", "Белова", true, true, false, "Волгоград", []),
        new(OD, "2005", "Игорь", "Захаров", false, true, true, "Краснодар", ["2007", "2107"]),
        new(OD, "2006", "Людмила", "Комарова", true, true, false, "Челябинск", ["2007"]),
        new(OD, "2007", "Роман", "Киселёв", false, true, true, "Москва", []),
        new(OD, "2101", "Галина", "Максимова", true, false, true, "Тверь", []),
        new(OD, "2102", "Василий", "Зайцев", false, false, false, "Курск", []),
        new(OD, "2103", "Надежда", "Соловьёва", true, false, true, "Киров", []),
        new(OD, "2104", "Юрий", "Борисов", false, false, false, "Иваново", []),
        new(OD, "2105", "Вера", "Яковлева", true, false, true, "Брянск", []),
        new(OD, "2106", "Геннадий", "Григорьев", false, false, false, "Липецк", []),
        new(OD, "2107", "Лариса", "Романова", true, false, true, "Пенза", []),
    ];

    public static IReadOnlyList<SocialTestAccount> Fb() =>
    [
        new(FB, "3003", "Jack", "Miller", false, true, true, "London", ["3004", "3005", "3006", "3101", "3102", "3103", "3104", "3105"]),
        new(FB, "3004", "Emily", "Clark", true, true, true, "Manchester", ["3005", "3008"]),
        new(FB, "3005", "Lucas", "Brown", false, true, false, "Dublin", []),
        new(FB, "3006", "Sophie", "Turner", true, true, true, "Berlin", ["3007"]),
        new(FB, "3007", "Noah", "Walker", false, true, false, "Warsaw", ["3008"]),
        new(FB, "3008", "Mia", "Scott", true, true, true, "Prague", []),
        new(FB, "3101", "Oliver", "Hughes", false, false, true, "Leeds", []),
        new(FB, "3102", "Chloe", "Evans", true, false, false, "Bristol", []),
        new(FB, "3103", "Ethan", "Wright", false, false, true, "Cardiff", []),
        new(FB, "3104", "Grace", "Hall", true, false, false, "Glasgow", []),
        new(FB, "3105", "Henry", "Young", false, false, true, "Cork", []),
        new(FB, "3106", "Lily", "King", true, false, false, "Oslo", []),
    ];
}
