namespace LocalServer.Game;

/// <summary>
/// The server's own table of the rating each level needs, so the levels it hands out are not the
/// client's figures read back to it.
/// </summary>
public static class PlayerLevels
{
    public const int TopLevel = 199;

    // the rating needed for level n stands at [n]; level 1 shares level 2's
    private static readonly int[] Limits = BuildLimits();

    public static int LimitOf(int level) => level <= 0 ? 0 : Limits[Math.Min(level, TopLevel)];

    /// <summary>The last level whose limit the rating passed; at least 1, and the top past the table's end.</summary>
    public static int Of(double rating)
    {
        // the first level whose limit the rating has not passed yet
        int low = 1;
        int high = TopLevel + 1;
        while (low < high)
        {
            var mid = (low + high) / 2;
            if (Limits[mid] >= rating)
            {
                high = mid;
            }
            else
            {
                low = mid + 1;
            }
        }

        return low > TopLevel ? TopLevel : Math.Max(low - 1, 1);
    }

    private static int[] BuildLimits()
    {
        var limits = new int[TopLevel + 1];
        for (var level = 1; level <= TopLevel; level++)
        {
            double x = Math.Max(level, 2);
            var curve = 16.5796791334275 * Math.Pow((0.3682732157 * x) + 3.6366230544, 3.6650945438);
            limits[level] = (int)Math.Round(curve - (0.0461680489014829 * x) + 0.7512296897, MidpointRounding.ToEven);
        }

        return limits;
    }
}
