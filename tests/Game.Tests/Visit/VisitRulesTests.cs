/*
 * Checks static rules that turn records into what the visit windows show: which action buttons are
 * on, how times, mileage and badge figures read, how many rows the invite list gets and whom a
 * search finds. The cases build their own small inputs and call the methods directly, with no host
 * or server, so limits such as zero and out-of-range values are tested here.
 */
using Velkor.Ravenbolt;

namespace Game.Tests.Visit;

/// <summary>The rules behind a friend's garage panel, the user info figures and the invite rows.</summary>
public sealed class VisitRulesTests
{
    /// <summary>
    /// Values 1 and 10 turn off beer and money, 2 and 5 the tire and the cops. Other values, such
    /// as 3, change nothing.
    /// </summary>
    [Theory]
    [InlineData(new int[0], true, true, true, true)]
    [InlineData(new[] { 1, 10 }, false, false, true, true)]
    [InlineData(new[] { 2, 5 }, true, true, false, false)]
    [InlineData(new[] { 1, 2, 5, 10 }, false, false, false, false)]
    [InlineData(new[] { 3, 4, 11 }, true, true, true, true)]
    public void The_friends_garageDisabled_turns_off_its_buttons_and_other_values_are_ignored(int[] off, bool beer, bool money, bool tire, bool cops)
    {
        var friend = new DC_User("7", "AN") { userInfo = new DC_UserInfo { garageDisabled = [.. off] } };

        Assert.Equal((beer, money, tire, cops), UIUserActionPanel.Allowed(friend));
    }

    [Fact]
    public void A_friend_whose_record_has_not_come_has_every_action_off()
    {
        Assert.Equal((false, false, false, false), UIUserActionPanel.Allowed(new DC_User("7", "AN")));
        // A null friend is treated like one without a record, so the panel can ask before a friend
        // is set.
        Assert.Equal((false, false, false, false), UIUserActionPanel.Allowed(null));
    }

    /// <summary>
    /// Milliseconds are divided by 1000 and trailing zeros dropped: 12345 gives 12.345, but 9000
    /// gives 9.
    /// </summary>
    [Theory]
    [InlineData(12345, "12.345 s")]
    [InlineData(9000, "9 s")]
    [InlineData(0, "0 s")]
    public void A_best_time_in_milliseconds_shows_as_seconds(int ms, string shown)
    {
        Assert.Equal(shown, UserInfoFigures.Seconds("%value% s", ms));
    }

    /// <summary>
    /// In English the distance is rounded to whole miles before the decimals are added: 4 km is
    /// about 2.48 miles and shows as 2.00, 5 km is about 3.1 and shows as 3.00. The unit text comes
    /// from the pattern, so "ru" keeps "mi" here.
    /// </summary>
    [Theory]
    [InlineData(100, "en", "62.00 mi")]
    [InlineData(100, "ru", "100 mi")]
    [InlineData(0, "en", "0.00 mi")]
    [InlineData(4, "en", "2.00 mi")]
    [InlineData(5, "en", "3.00 mi")]
    public void Mileage_is_whole_miles_with_two_decimals_in_english_and_kilometres_as_sent_otherwise(int km, string locale, string shown)
    {
        Assert.Equal(shown, UserInfoFigures.Mileage("%value% mi", km, locale));
    }

    /// <summary>
    /// The level is held between 0 and 3, so -1 gives tier 0 and 7 gives tier 3. The next tier is
    /// one higher but stops at 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 3)]
    [InlineData(3, 3, 3)]
    [InlineData(7, 3, 3)]
    public void A_badge_shows_one_tier_and_the_selected_badge_takes_the_colour_of_the_next(int level, int tier, int next)
    {
        Assert.Equal(tier, UserInfoFigures.TierOf(level));
        Assert.Equal(next, UserInfoFigures.NextTier(tier));
    }

    /// <summary>
    /// A countMax of 0 gives an empty bar instead of a division by zero, and 15 of 10 stops at
    /// full.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0.5f)]
    [InlineData(10, 10, 1f)]
    [InlineData(3, 0, 0f)]
    [InlineData(0, 0, 0f)]
    [InlineData(15, 10, 1f)]
    public void The_badge_progress_is_count_over_countMax_and_empty_for_no_mark(int count, int countMax, float fill)
    {
        Assert.Equal(fill, UserInfoFigures.Progress(count, countMax));
    }

    /// <summary>
    /// Data rows are the friends divided by three, rounded up: 13 gives 5. Row objects are capped
    /// at four and reused for the rest; one data row gets two, and no friends get none.
    /// </summary>
    [Theory]
    [InlineData(7, 4, 3)]
    [InlineData(4, 4, 2)]
    [InlineData(2, 2, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(13, 4, 5)]
    public void The_invite_list_makes_at_most_four_rows_of_three(int friends, int rows, int dataRows)
    {
        Assert.Equal((rows, dataRows), UIInviteWindow.RowPlan(friends));
    }

    /// <summary>
    /// An empty search matches everyone. "ива" is found in the first name and "петр" in the
    /// upper-case last name, while "анна" is in neither.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("ива", true)]
    [InlineData("петр", true)]
    [InlineData("анна", false)]
    public void A_search_matches_the_first_or_last_name_in_any_case(string search, bool match)
    {
        var user = new DC_User("1", "VK");
        user.networkInfo.first_name = "Иван";
        user.networkInfo.last_name = "ПЕТРОВ";

        Assert.Equal(match, UIInviteWindow.Matches(user, search));
    }
}
