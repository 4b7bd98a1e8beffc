using System.Globalization;
using System.Xml;
using Engine;
using Velkor.Social;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>Congratulates the player on a badge, tinted by its level, and may post it to the player's wall.</summary>
public class AchievementReachedWindow : Behaviour
{
    public const string TEMPLATE_PATH = "UI/_Panels/GetAchievementWindow";

    /// <summary>A badge picture of the window, by the badge kind it stands for.</summary>
    public sealed class AchievementBadgeSprite
    {
        public UISprite? sprite;
        public string string_id = string.Empty;
    }

    public UISprite? imgSelectedBadge;
    public UILabel? txtSelectedBadgeName;
    public UILabel? txtSelectedBadgeNote;
    public Color[] colors = [];
    public AchievementBadgeSprite[] sprites = [];
    public UIToggle? toggleShare;
    public SceneObject? checkerBlock;
    public ExpandoObject? mData;

    public static bool mCanPost { get => State.mCanPost; set => State.mCanPost = value; }

    public static AchievementReachedWindow? Show(ExpandoObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (UIDialogWindow.Show(TEMPLATE_PATH, false)?.GetComponent<AchievementReachedWindow>() is not { } window)
        {
            return null;
        }

        window.mData = data;
        mCanPost = WallPostRule.Open(window.checkerBlock, window.toggleShare);
        window.Fill();
        return window;
    }

    /// <summary>The badge's name, note and picture, tinted by its level.</summary>
    public void Fill()
    {
        if (mData is null)
        {
            return;
        }

        if (txtSelectedBadgeName is not null)
        {
            txtSelectedBadgeName.Text = Text("name");
        }

        if (txtSelectedBadgeNote is not null)
        {
            txtSelectedBadgeNote.Text = Text("note");
        }

        if (imgSelectedBadge is null || sprites.Length == 0)
        {
            return;
        }

        var kind = Text("stringID").Trim();
        if (Array.Find(sprites, s => s.string_id.Trim() == kind) is { sprite: { } picture })
        {
            imgSelectedBadge.Atlas = picture.Atlas;
            imgSelectedBadge.SpriteName = picture.SpriteName;
            if (colors.Length > 0)
            {
                imgSelectedBadge.Color = colors[Math.Clamp(TintIndex(Level), 0, colors.Length - 1)];
            }
        }
    }

    /// <summary>The colour of a level: the first for level 1 (or below), the third for 3 and up.</summary>
    public static int TintIndex(int level) => Math.Max(Math.Min(level, 3) - 1, 0);

    private int Level => mData is not null && mData.TryGetMember("level", out var level) ? RecordConvert.ToInt(level) : 0;

    private string Text(string member) => mData is not null && mData.TryGetMember(member, out var value) ? RecordConvert.ToText(value) : string.Empty;

    public void OnButtonCloseClick()
    {
        if (WallPostRule.Close(mCanPost, toggleShare) && mData is not null)
        {
            var id = mData.TryGetMember("id", out var value) ? RecordConvert.ToInt(value) : 0;
            var picture = GetWallPostImage(id, Level, string.Empty);
            mData = null;
            SocialNetwork.WallPost(
                WallPostRule.WithGameUrl(LocaleManager.GetString("ACHIEVEMENT_POST_TITLE")),
                WallPostRule.WithGameUrl(LocaleManager.GetString("ACHIEVEMENT_POST_TEXT")),
                picture,
                null);
        }

        mData = null;
        Hide();
    }

    public void Hide() => SceneObject.GetComponent<UIDialogWindow>()?.Hide();

    /// <summary>The badge's post picture: one pattern for every badge, or the entry of its id and level.</summary>
    public static string GetWallPostImage(int achId, int level, string attrName)
    {
        try
        {
            if (WallPostRule.NetworkConfig()?["achievements"] is not { } achievements)
            {
                return string.Empty;
            }

            var id = achId.ToString(CultureInfo.InvariantCulture);
            if (achievements["pattern"]?.InnerText is { Length: > 0 } pattern)
            {
                return pattern.Replace("%img_path%", Global.WALL_POST_IMAGES_PATH ?? string.Empty, StringComparison.Ordinal)
                    .Replace("%ach_id%", id, StringComparison.Ordinal);
            }

            var levelText = level.ToString(CultureInfo.InvariantCulture);
            foreach (XmlNode node in achievements.ChildNodes)
            {
                if (node is XmlElement { Name: "achievement" } entry && entry.GetAttribute("id") == id && entry.GetAttribute("level") == levelText)
                {
                    return attrName.Length == 0 ? entry.InnerText : entry.GetAttribute(attrName);
                }
            }
        }
        catch (XmlException)
        {
        }

        return string.Empty;
    }

    // the window is a copy of its template: the copy binds its own close button
    protected override void Awake()
    {
        WindowButtons.Bind(SceneObject, "BtnClose", OnButtonCloseClick);
    }

    private static Values State => GameState.Current.AchievementReachedWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool mCanPost;
    }
}
