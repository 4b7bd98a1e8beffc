/*
 * Links a group of tier icons to one badge kind. The window offers each record to SetData, which
 * keeps the one whose stringID equals the trimmed string_id and switches on the matching icon.
 * Start makes the object clickable, and a click hands the item to the window that SetData stored.
 */
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>One badge of the user info window: its tier icon, and a tap that shows its progress.</summary>
public class UserInfoWindowBadgeItem : Behaviour
{
    public string string_id = string.Empty;
    public UISprite? icon_none;
    public UISprite? icon_bronze;
    public UISprite? icon_silver;
    public UISprite? icon_gold;
    public UserInfoWindow? mUserInfoWindow;
    public DC_Badge? mData;

    /// <summary>
    /// Indexed by tier, in the same order as the icons array in SetData. TierColour clamps, so tier
    /// 5 gives the last colour and -1 the first.
    /// </summary>
    private static readonly Color[] TierColours = [UISkin.Disabled, Color.Hex("CD7F32"), Color.Hex("C9D1DC"), Color.Hex("FFC83D")];

    /// <summary>The colour of a tier: none, bronze, silver, gold.</summary>
    public static Color TierColour(int tier) => TierColours[Math.Clamp(tier, 0, 3)];

    public void SetData(UserInfoWindow window, DC_Badge badge)
    {
        ArgumentNullException.ThrowIfNull(badge);
        // Stored before the key is compared, so an unmatched item also knows its window; its tap
        // then stops at the missing mData.
        mUserInfoWindow = window;
        if (!string.Equals(string_id.Trim(), badge.stringID, StringComparison.Ordinal))
        {
            return;
        }

        mData = badge;
        var tier = UserInfoFigures.TierOf(badge.level);
        UISprite?[] icons = [icon_none, icon_bronze, icon_silver, icon_gold];
        // One icon at most stays on: tier 2 activates icon_silver and switches the other three
        // off.
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i]?.SceneObject.SetActive(i == tier);
        }
    }

    public void Select() => mUserInfoWindow?.OnBadgeSelected(this);

    protected override void Start()
    {
        var button = SceneObject.GetComponent<UIButton>() ?? SceneObject.AddComponent<UIButton>();
        button.TintStates = false;
        if (SceneObject.GetComponent<BoxCollider>() is null)
        {
            SceneObject.AddComponent<BoxCollider>();
        }

        button.OnClickList.Add(Select);
    }
}
