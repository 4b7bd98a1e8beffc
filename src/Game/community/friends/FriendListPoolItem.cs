using Engine;

/// <summary>A pooled row of the friends bar: a friend button or an invite button, made on first need and reused.</summary>
public class FriendListPoolItem : UIScrollViewPoolItem
{
    public UIButtonFriend? mButtonFriend;
    public UIButtonFriendAdd? mButtonInvite;

    public static UIButtonFriend? ButtonFriendPrototype { get => State.ButtonFriendPrototype; set => State.ButtonFriendPrototype = value; }

    public static UIButtonFriendAdd? ButtonInvitePrototype { get => State.ButtonInvitePrototype; set => State.ButtonInvitePrototype = value; }

    private static Values State => GameState.Current.FriendListPoolItem;

    /// <summary>Shows the friend, or the invite button for none.</summary>
    public void Show(DC_User? user)
    {
        if (user is not null)
        {
            mButtonInvite?.SceneObject.SetActive(false);
            if (mButtonFriend is null && ButtonFriendPrototype is { } friend)
            {
                mButtonFriend = Lib.AddObject(friend, Transform, true);
            }

            mButtonFriend?.SceneObject.SetActive(true);
            mButtonFriend?.SetData(user);
            itemBackoundSprite = mButtonFriend?.background ?? itemBackoundSprite;
            return;
        }

        mButtonFriend?.SceneObject.SetActive(false);
        if (mButtonInvite is null && ButtonInvitePrototype is { } invite)
        {
            mButtonInvite = Lib.AddObject(invite, Transform, false);
        }

        if (mButtonInvite is not null)
        {
            mButtonInvite.Init();
            mButtonInvite.SceneObject.SetActive(true);
            itemBackoundSprite = mButtonInvite.backgroundSprite ?? itemBackoundSprite;
        }
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public UIButtonFriend? ButtonFriendPrototype;
        public UIButtonFriendAdd? ButtonInvitePrototype;
    }
}
