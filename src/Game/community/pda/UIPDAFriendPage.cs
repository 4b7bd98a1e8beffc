using Engine;
using Velkor.Social;
using Velkor.Utils;
using Velkor;

/// <summary>
/// A friend page of the phone: the pooled two-column list, a send button, and the social request
/// to the chosen friends, each answer of which the page hands on to the game server.
/// </summary>
public abstract class UIPDAFriendPage : UIPDABaseListController
{
    public UIPanel? panel;
    public UIScrollViewPoolController? poolController;

    private SocialNetwork.SocNetEventHandler? mSent;
    private SocialNetwork.SocNetEventHandler? mFailed;

    /// <summary>The hard-currency reward for each friend.</summary>
    public static int RewardPerFriend => LocaleManager.GetInt("PDA_FRINEDS_REWARD_VALUE");

    protected static bool IsVK => SocialNetwork.NetworkType == SocialNetworkType.VKONTAKTE;

    /// <summary>Where the rows go.</summary>
    protected abstract SceneObject? ListRoot { get; }

    /// <summary>Whether a social request waits for its answer.</summary>
    public bool Waiting => mSent is not null;

    public virtual void Show()
    {
        SceneObject.SetActive(true);
        if (panel is not null)
        {
            panel.Alpha = 1f;
        }

        ListRoot?.SetActive(true);
    }

    public virtual void Hide()
    {
        if (panel is not null)
        {
            panel.Alpha = 0f;
        }

        ListRoot?.SetActive(false);
    }

    /// <summary>The network ids of the chosen cells, in list order.</summary>
    public List<string> SelectedIds() =>
        [.. mList.Where(c => c is { selected: true }).Select(c => c!.user.id)];

    /// <summary>A page's rows: its users, then fillers up to the minimum and a whole row.</summary>
    public void Rebuild(IEnumerable<DC_User> users, int minEntries)
    {
        // the template sets the cell width after the page woke
        mSubItemPosition = TwoCellPositions();
        FillList(users, minEntries);
        if (ListRoot is { } root)
        {
            BuildRing(root, poolController);
        }
    }

    /// <summary>The ids that received the request, from a success answer's "to": a list, or the ids joined by commas as some networks answer.</summary>
    public static List<string> Recipients(ExpandoObject? data) => data?["to"] switch
    {
        string joined => [.. joined.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)],
        System.Collections.IEnumerable list => [.. list.Cast<object?>().Select(RecordConvert.ToText).Where(id => id.Length > 0)],
        _ => [],
    };

    protected override void Awake()
    {
        base.Awake();
        mSubItemPosition = TwoCellPositions();
    }

    protected override void OnDestroy()
    {
        StopWaiting();
        base.OnDestroy();
    }

    /// <summary>Sends the social request; one answer, success or failure, ends the wait.</summary>
    protected void SendRequest(string[] ids, string title, string text, Action<ExpandoObject?> sent, string failedLog)
    {
        StopWaiting();
        mSent = e =>
        {
            StopWaiting();
            if (IsAlive)
            {
                sent(e?.Data);
            }
        };
        mFailed = e =>
        {
            StopWaiting();
            Debug.Log(failedLog + (e?.Data is { } d ? LogRedactor.ToSafeJSON(d) : "null"));
        };
        SocialNetwork.UsersRequestSentEvent += mSent;
        SocialNetwork.UsersRequestFailedEvent += mFailed;
        SocialNetwork.SendUserRequest(ids, title, text, null);
    }

    protected void StopWaiting()
    {
        if (mSent is not null)
        {
            SocialNetwork.UsersRequestSentEvent -= mSent;
        }

        if (mFailed is not null)
        {
            SocialNetwork.UsersRequestFailedEvent -= mFailed;
        }

        mSent = null;
        mFailed = null;
    }

    protected static string Text(string key) => LocaleManager.GetString(key);
}
