using Engine;
using Velkor.Utils;

/// <summary>The invite-friends button of the friends bar, also the filler of the new-friends page.</summary>
public class UIButtonFriendAdd : Behaviour
{
    public UILabel? label;
    public bool inited;
    public UISprite? backgroundSprite;

    public void Init()
    {
        inited = true;
        if (label is not null)
        {
            label.Text = LocaleManager.GetString("FRIENDS_LIST_INVITE");
        }
    }

    public void InviteFriends() => UIFriendList.InviteFriends();

    protected override void Awake() => WindowButtons.Bind(SceneObject.GetComponent<UIButton>(), InviteFriends);

    // a copy that nobody set up stays out of sight
    protected override void Start()
    {
        if (!inited)
        {
            SceneObject.SetActive(false);
        }
    }
}
