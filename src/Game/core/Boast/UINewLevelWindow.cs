/*
 * Drives a level panel that stays in the scene and is reused. A ResponseUserLevel event is parsed
 * into data, Show writes the texts and allows one wall post, and the player's figures are then
 * brought up to date. Closing may post and then calls Hide. Show sends FaderShow and Hide sends
 * FaderHide, so each showing should end through Hide.
 */
using Engine;
using Velkor;
using Velkor.Social;
using Velkor.Utils;

/// <summary>Congratulates the player on a new level, shown again for every level the server reports; may post it to the wall.</summary>
public class UINewLevelWindow : GameEvent
{
    public UIPanel? panel;
    public UILabel? labelHeader;
    public UILabel? labelText;
    public UILabel? labelLevel;
    public UIToggle? toggleShare;
    public SceneObject? checkerBlock;
    public bool mCanPost;
    public DC_UserLevel? data;

    // one post per showing: closing twice must not post twice
    private bool mPostPending;
    private bool mShown;

    public bool IsShown => mShown;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName != ClientEvent.ResponseUserLevel || args is not [ExpandoObject record, ..])
        {
            return;
        }

        data = DataClass.Parse<DC_UserLevel>(record);
        Show();
        // The new figures are stored before PlayerDataChanged goes out, so listeners that read
        // Player.UserInfo find them. The event is sent even when there is no UserInfo to update.
        if (Player.UserInfo is { } info)
        {
            info.reputation = data.reputation;
            info.energy = data.energy;
        }

        GameEventDispatcher.GameEvent(ClientEvent.PlayerDataChanged);
    }

    public void Show()
    {
        WidgetUtil.SetText(labelHeader, LocaleManager.GetString("USER_LEVEL_REACHED_WIN_HEADER"));
        WidgetUtil.SetText(labelText, LocaleManager.GetString("USER_LEVEL_REACHED_WIN_TEXT"));
        // Show can be called before any record has come; the level then reads 0.
        WidgetUtil.SetText(labelLevel, (data?.level ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        mCanPost = WallPostRule.Open(checkerBlock, toggleShare);
        mPostPending = true;
        mShown = true;
        UIMessageWindow.Play(panel, true);
        GameEventDispatcher.GameEvent(ClientEvent.FaderShow, [false]);
        AMPManager.LogEvent(new AMPManagerEventNewLevelPopup());
    }

    public void Hide()
    {
        mShown = false;
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        UIMessageWindow.Play(panel, false);
    }

    public void OnButtonCloseClick()
    {
        // Close comes first in the condition, so it runs on each click, whether or not a post is
        // still pending.
        if (WallPostRule.Close(mCanPost, toggleShare) && mPostPending && data is not null)
        {
            mPostPending = false;
            var level = data.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The picture text may carry a %level% placeholder: for level 7 it is replaced with
            // "7", as in the post text below.
            var picture = WallPostRule.Picture("levelup").Replace("%level%", level, StringComparison.Ordinal);
            SocialNetwork.WallPost(
                WallPostRule.WithGameUrl(LocaleManager.GetString("USER_LEVEL_REACHED_POST_TITLE")),
                WallPostRule.WithGameUrl(LocaleManager.GetString("USER_LEVEL_REACHED_POST_TEXT").Replace("%level%", level, StringComparison.Ordinal)),
                picture,
                null);
        }

        // Also cleared when nothing was posted, so a later click cannot post for a showing that
        // has already been closed.
        mPostPending = false;
        Hide();
    }

    protected override void Start()
    {
        if (panel is not null)
        {
            // Made invisible through alpha and not deactivated, so the component stays active and
            // can show the panel when a level event arrives.
            panel.Alpha = 0f;
        }
    }

}
