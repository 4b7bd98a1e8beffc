/*
 * Reads the daily reward answer into plain numbers and two reward lists. Single values are
 * converted when their member is present and otherwise keep what they had, while each list is
 * replaced as a whole.
 */
using System.Collections;
using Velkor;

/// <summary>The "user.dailyMoney" answer: today's reward and the reward of each day.</summary>
public class DC_UserDailyMoney
{
    public float moneyRU;
    public float moneyEU;
    public int day;
    public float amountRU;
    public float amountEU;
    public List<int>? rewardsRU;
    public List<int>? rewardsEU;

    public void SetData(ExpandoObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.HasMember("moneyRU"))
        {
            moneyRU = RecordConvert.ToFloat(data["moneyRU"]);
        }

        if (data.HasMember("moneyEU"))
        {
            moneyEU = RecordConvert.ToFloat(data["moneyEU"]);
        }

        if (data.HasMember("day"))
        {
            day = RecordConvert.ToInt(data["day"]);
        }

        if (data.HasMember("amountRU"))
        {
            amountRU = RecordConvert.ToFloat(data["amountRU"]);
        }

        if (data.HasMember("amountEU"))
        {
            amountEU = RecordConvert.ToFloat(data["amountEU"]);
        }

        // A value that is not a list is passed over without an error, and the earlier rewards
        // stay.
        if (data["rewardsRU"] is IList ru)
        {
            // Replaces rather than appends: [10, 20] followed by [5] leaves [5]. ToList finishes
            // before the assignment, so a failed conversion keeps the old list.
            rewardsRU = ru.Cast<object?>().Select(RecordConvert.ToInt).ToList();
        }

        if (data["rewardsEU"] is IList eu)
        {
            rewardsEU = eu.Cast<object?>().Select(RecordConvert.ToInt).ToList();
        }
    }
}
