/*
 * Tests row selection for the tournament window and the party boards as plain functions, with no
 * window open. Plan and Board turn a row plan into one line of place:entry pairs, so a whole table
 * can be compared as text. The remaining tests cover how a row's value is written and which board
 * the slider points at.
 */
namespace Game.Tests.Championship;

/// <summary>Which rows the tournament window and the party boards show, and where the player goes.</summary>
public sealed class RatingRowsTests
{
    /// <summary>
    /// Stands in a row's index for the player, who may not be in the list at all.
    /// </summary>
    private const int Own = TournamentRatingWindow.OwnRow;

    /// <summary>
    /// Ranks start at 1, so the default of 0 matches none and leaves the player out.
    /// </summary>
    private static string[] Ids(int count, int ownRank = 0) =>
        [.. Enumerable.Range(1, count).Select(i => i == ownRank ? "me" : "p" + i)];

    private static string Plan(string[] ids) =>
        string.Join(" ", TournamentRatingWindow.RowPlan(ids, "me").Select(r => r.Place + ":" + (r.Index == Own ? "me" : ids[r.Index])));

    /// <summary>
    /// A player in the first six keeps the rank. Otherwise the sixth row goes to the player in
    /// place of p6, and the later rows keep their places, as in 6:me 7:p7. A list shorter than that
    /// gets the player added at its end, so three entries give 4:me.
    /// </summary>
    public static TheoryData<string, string[], string> Tournament => new()
    {
        { "first", Ids(8, 1), "1:me 2:p2 3:p3 4:p4 5:p5 6:p6 7:p7 8:p8" },
        { "third", Ids(4, 3), "1:p1 2:p2 3:me 4:p4" },
        { "sixth", Ids(8, 6), "1:p1 2:p2 3:p3 4:p4 5:p5 6:me 7:p7 8:p8" },
        // the player's own later entry is left out: nobody appears twice
        { "seventh", Ids(8, 7), "1:p1 2:p2 3:p3 4:p4 5:p5 6:me 8:p8" },
        { "not among eight", Ids(8), "1:p1 2:p2 3:p3 4:p4 5:p5 6:me 7:p7 8:p8" },
        { "fiftieth, beyond a list of twenty", Ids(20), "1:p1 2:p2 3:p3 4:p4 5:p5 6:me " + string.Join(" ", Enumerable.Range(7, 14).Select(i => i + ":p" + i)) },
        { "not among three", Ids(3), "1:p1 2:p2 3:p3 4:me" },
        { "an empty list", [], "1:me" },
    };

    [Theory]
    [MemberData(nameof(Tournament))]
    public void The_tournament_shows_the_leaders_and_the_player_once(string rank, string[] ids, string rows) =>
        Assert.True(Plan(ids) == rows, rank + ": " + Plan(ids));

    /// <summary>
    /// An entry index at or past the end of the ratings marks a filler row, so it must be tested
    /// before the array is read.
    /// </summary>
    private static string Board(int[] ratings, int player, bool lowerIsBetter, int own = -1) =>
        string.Join(" ", UIPartyGroup.Placement(ratings, player, lowerIsBetter, own).Select(r => r.Place + ":" + (r.Entry == UIPartyGroup.PlayerEntry ? "me" : (r.Entry < ratings.Length ? ratings[r.Entry].ToString(System.Globalization.CultureInfo.InvariantCulture) : "fill"))));

    /// <summary>
    /// A board has six rows, and place 0 marks a player outside the ranking. With own at -1 the
    /// player takes over the row at the rank reached: 650 displaces 600 and 500 stays fifth. With
    /// own given, that entry is dropped instead and no rival is lost: four times 1000 with own at 2
    /// gives the player and three rivals. Where lower is better, a value of 0 means no time and not
    /// the best one.
    /// </summary>
    public static TheoryData<string, int[], int, bool, int, string> Boards => new()
    {
        { "player between entries", [900, 800, 700, 600, 500], 650, false, -1, "1:900 2:800 3:700 4:me 5:500 6:fill" },
        { "a tie goes to the player, whose own entry is left out", [900, 800, 700, 600, 500], 700, false, 2, "1:900 2:800 3:me 4:600 5:500 6:fill" },
        { "below the five: sixth row without a place", [900, 800, 700, 600, 500], 400, false, -1, "1:900 2:800 3:700 4:600 5:500 0:me" },
        { "best of all", [900, 800], 1000, false, -1, "1:me 2:800 3:fill 4:fill 5:fill 6:fill" },
        { "a race time tie goes to the player", [11500, 12000, 12500], 12000, true, -1, "1:11500 2:me 3:12500 4:fill 5:fill 6:fill" },
        { "no race time: only the sixth row", [11500, 12000, 12500], 0, true, -1, "1:11500 2:12000 3:12500 4:fill 5:fill 0:me" },
        { "slower than a short board: after the fillers", [11500, 12000, 12500], 13000, true, -1, "1:11500 2:12000 3:12500 4:fill 5:fill 0:me" },
        { "an empty board", [], 100, false, -1, "1:me 2:fill 3:fill 4:fill 5:fill 6:fill" },

        // a player the list holds behind rivals of the same value: neither twice nor a rival left out
        { "tied with rivals ahead of the own entry", [1000, 1000, 1000, 1000], 1000, false, 2, "1:me 2:1000 3:1000 4:1000 5:fill 6:fill" },
        { "a stale value below the own entry", [900, 800, 700, 600, 500], 650, false, 2, "1:900 2:800 3:me 4:600 5:500 6:fill" },
        { "the own entry sixth or lower", [900, 800, 700, 600, 500, 400, 300], 100, false, 6, "1:900 2:800 3:700 4:600 5:500 0:me" },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_places_the_player_where_the_player_ranks(string why, int[] ratings, int player, bool lowerIsBetter, int own, string rows) =>
        Assert.True(Board(ratings, player, lowerIsBetter, own) == rows, why + ": " + Board(ratings, player, lowerIsBetter, own));

    /// <summary>
    /// Race boards hold milliseconds, so 9050 becomes 9.050 with its last zero kept.
    /// </summary>
    [Theory]
    [InlineData("races0", 9050, "9.050")]
    [InlineData("races1", 12005, "12.005")]
    [InlineData("races1", 0, "0.000")]
    [InlineData("ratings", 12005, "12005")]
    public void A_rows_value_is_a_time_on_the_race_boards_and_a_number_elsewhere(string board, int rating, string shown) =>
        Assert.Equal(shown, UIPartyItem.FormatRating(board, rating));

    /// <summary>
    /// The rows fit the value times 4, rounded down: 0.99 gives 3.96 and so board 3, and only a
    /// full 1 reaches board 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(0.99f, 3)]
    [InlineData(1f, 4)]
    public void The_slider_names_the_board_in_view(float value, int board) => Assert.Equal(board, UIParty.VisibleGroup(value));
}
