/*
 * Shows the event log as rows of date and text. Show attaches a listener once, then requests the
 * log. The listener puts updates in a queue, which Update works off, so OnLogUpdated rebuilds the
 * rows from there. EntryText makes each line from a localized text and the entry's parameters.
 * Hide leaves the listener attached; OnDestroy removes it.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Velkor.Ravenbolt.Net;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;
using Velkor;

/// <summary>The phone's event log: the newest entries, each one line of text with its date, asked for each time the page opens.</summary>
public class UIPDALogPage : ServerEventQueueBehaviour
{
    public const string KEY_PREFIX = "PDA_LOG_";

    public UIPanel? panel;
    public UIPDALogItem? prefItem;
    public SceneObject? rootList;
    /// <summary>
    /// Non-null while attached to the server's event, which keeps repeated openings from attaching
    /// twice.
    /// </summary>
    public Server.ServerEventHandler? mLogUpdatedListener;

    /// <summary>Shown while the log has no line.</summary>
    public SceneObject? labelEmpty;

    /// <summary>The line of an entry: its type's text with the entry's values put in.</summary>
    public static string EntryText(ExpandoObject entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var type = entry["type"] as string ?? string.Empty;
        var text = LocaleManager.GetString(KEY_PREFIX + type);
        // Without readable parameters the plain text is returned, with its % markers left in.
        if (entry["params"] is not string json || ReadParams(json) is not { } values)
        {
            return text;
        }

        // The prize is a record, not plain text, so it gets its name from the lottery window and
        // skips the general replacement below.
        if (type == "gamble.prize")
        {
            return values["prize"] is ExpandoObject prize
                ? text.Replace("%prize", UILotteryWinWindow.GetPrizeName(prize), StringComparison.Ordinal)
                : text;
        }

        if ((type.StartsWith("race.win", StringComparison.Ordinal) || type.StartsWith("race.lose", StringComparison.Ordinal)) && entry.HasMember("network_info"))
        {
            var profile = SocialUserProfile.FromObject(entry["network_info"]);
            // For another player's profile, the name built from it replaces the one in the
            // parameters. It goes into values, so the loop below puts it in for %name. For the
            // viewer's own profile the parameters stay as they came.
            if (!profile.Equals(SocialNetwork.ViewerID, SocialNetwork.NetworkType.mValue))
            {
                values["name"] = Global.PrepareName(profile.first_name + " " + profile.last_name);
                SocialNetwork.SetProfileData(profile);
            }
        }

        // Equal item and car values select another text: type "shop.buy" with both set to "7"
        // reads PDA_LOG_shop.buyCar. This has to come before the loop, since it replaces the whole
        // text.
        if (type.StartsWith("shop.buy", StringComparison.Ordinal) && values.HasMember("item") && values.HasMember("car")
            && string.Equals(ValueText(values["item"]), ValueText(values["car"]), StringComparison.Ordinal))
        {
            text = LocaleManager.GetString(KEY_PREFIX + type.Replace("shop.buy", "shop.buyCar", StringComparison.Ordinal));
        }

        // Each parameter replaces its own marker: a level of "5" turns "%level" into "5". A
        // parameter whose marker is not in the text changes nothing.
        foreach (var name in values.GetDynamicMemberNames())
        {
            var value = ValueText(values[name]);
            if (name == "name")
            {
                value = WithBotNames(value);
            }

            text = text.Replace("%" + name, value, StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>Each "$bot<i>i</i>$" marker becomes the bot's name on one line, for the bots the texts know.</summary>
    public static string WithBotNames(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var bots = LocaleManager.GetInt("BOTS_COUNT");
        for (var i = 0; i < bots; i++)
        {
            // The closing $ keeps $bot1$ from matching inside $bot10$. With a count of 3, the
            // markers 0 to 2 are replaced and $bot3$ stays as text.
            var marker = "$bot" + i.ToString(CultureInfo.InvariantCulture) + "$";
            if (value.Contains(marker, StringComparison.Ordinal))
            {
                // The pair \r\n is replaced first so it becomes one space; replacing \n first
                // would leave the \r behind.
                var bot = LocaleManager.GetString("BOT_NAME_" + i.ToString(CultureInfo.InvariantCulture)).Replace("\r\n", " ", StringComparison.Ordinal).Replace('\n', ' ');
                value = value.Replace(marker, bot, StringComparison.Ordinal);
            }
        }

        return value;
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        if (panel is not null)
        {
            panel.Alpha = 1f;
        }

        rootList?.SetActive(true);
        // With no server yet, nothing is attached, and the next Show tries again.
        if (mLogUpdatedListener is null && Global.Server is { } server)
        {
            mLogUpdatedListener = CreateQueuedListener(OnLogUpdated);
            server.LogUpdated += mLogUpdatedListener;
        }

        // Comes after attaching, so the answer to this request finds the listener in place.
        Global.Server?.PDALog.RequestLog(0);
    }

    public void Hide()
    {
        if (panel is not null)
        {
            panel.Alpha = 0f;
        }

        rootList?.SetActive(false);
    }

    /// <summary>
    /// Runs the queued log updates; without this call the listener would collect events and the
    /// rows would not change.
    /// </summary>
    protected override void Update() => ProcessEventQueue();

    protected override void OnDestroy()
    {
        if (mLogUpdatedListener is not null && Global.Server is { } server)
        {
            server.LogUpdated -= mLogUpdatedListener;
        }

        mLogUpdatedListener = null;
    }

    private void OnLogUpdated(DataEventArgs e)
    {
        if (rootList is null || prefItem is null || Global.Server is not { } server)
        {
            return;
        }

        prefItem.SceneObject.SetActive(false);
        Lib.RemoveObjects(rootList.Transform);
        // Entries that are not records are skipped.
        foreach (var entry in server.PDALog.Log.OfType<ExpandoObject>())
        {
            if (Lib.AddObject(prefItem, rootList.Transform, true) is { } row)
            {
                // Tags are stripped after the values are put in, so markup inside a player's name
                // goes too.
                row.SetData(entry["date"] as string ?? RecordConvert.ToText(entry["date"]), TextUtil.StripHTML(EntryText(entry)));
            }
        }

        labelEmpty?.SetActive(server.PDALog.Log.Count == 0);
        if (rootList.GetComponent<UIGrid>() is { } grid)
        {
            grid.Enabled = true;
            grid.Reposition();
        }

        // Scrolls back to the start once the grid has placed the new rows.
        rootList.Transform.Parent?.SceneObject.GetComponent<UIScrollView>()?.ResetPosition();
    }

    /// <summary>
    /// Turns a parse failure into null, so one malformed entry shows its plain text and does not
    /// stop the rebuild.
    /// </summary>
    private static ExpandoObject? ReadParams(string json)
    {
        try
        {
            return ExpandoObject.FromJSONString(json);
        }
        catch (JSONParseException)
        {
            return null;
        }
    }

    /// <summary>
    /// Gives null as empty text, strings unchanged, and lists or records as JSON. EntryText uses it
    /// both to fill markers and to compare item with car.
    /// </summary>
    private static string ValueText(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        IList or ExpandoObject => ExpandoObject.ConvertToJSONString(value),
        _ => RecordConvert.ToText(value),
    };
}
