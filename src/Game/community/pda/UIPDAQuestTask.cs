using System.Globalization;
using Engine;
using Velkor.Utils;

/// <summary>A task row of a quest card: progress against the goal with a check mark, or a social group to join with a check button.</summary>
public class UIPDAQuestTask : Behaviour
{
    public const string TYPE_SNS_GROUP = "snsGroup";
    public const string STRING_ID_FINISH_SPEED = "race.finishSpeed";
    public const float KM_PER_MILE = 1.609344f;

    public UILabel? labelName;
    public SceneObject? done;
    public UIButton? btnCheck;
    public string mGroupName = string.Empty;

    /// <summary>The condition's value as the row writes it: miles for the finish speed in English, two decimals unless whole.</summary>
    public static string CondValueText(float condValue, string? stringID, string locale)
    {
        var v = condValue;
        if (locale == "en" && stringID == STRING_ID_FINISH_SPEED)
        {
            v /= KM_PER_MILE;
        }

        return condValue == MathF.Truncate(v) ? v.ToString("0", CultureInfo.InvariantCulture) : v.ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>The row's text for a task whose value is a number.</summary>
    public static string ProgressText(DC_QuestTask task, int value, string locale)
    {
        ArgumentNullException.ThrowIfNull(task);
        var text = task.name + " " + value.ToString(CultureInfo.InvariantCulture) + "/" + task.maxValue.ToString(CultureInfo.InvariantCulture);
        if (task.condValue == 0f)
        {
            return text;
        }

        try
        {
            var v = CondValueText(task.condValue, task.stringID, locale);
            text = text.Replace("%value%", v, StringComparison.Ordinal);
            text = text.Replace("%value_casino%", LocaleManager.GetString("QUEST_CASINO_REWARD_" + v), StringComparison.Ordinal);
        }
        catch (FormatException e)
        {
            Debug.LogError("Failed to write quest task condValue: " + e.Message);
        }

        return text;
    }

    /// <summary>A task's value as a whole number; none for a group name, a list or nothing.</summary>
    public static int? IntValue(object? value) => value switch
    {
        int i => i,
        long l => (int)l,
        double d when d == Math.Floor(d) => (int)d,
        float f when f == MathF.Floor(f) => (int)f,
        _ => null,
    };

    public void SetData(DC_QuestTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.type == TYPE_SNS_GROUP)
        {
            mGroupName = task.value as string ?? string.Empty;
            btnCheck?.SceneObject.SetActive(true);
            SetName(task.name ?? string.Empty);
            done?.SetActive(false);
            return;
        }

        btnCheck?.SceneObject.SetActive(false);
        if (IntValue(task.value) is not { } value)
        {
            SetName(task.name ?? string.Empty);
            done?.SetActive(false);
            return;
        }

        SetName(ProgressText(task, value, Velkor.Ravenbolt.AppConfig.locale ?? string.Empty));
        done?.SetActive(value >= task.maxValue);
    }

    public void Check()
    {
        if (mGroupName.Length > 0)
        {
            Request.CheckGroupJoined(mGroupName);
        }
    }

    private void SetName(string text)
    {
        if (labelName is not null)
        {
            labelName.Text = text;
        }
    }
}
