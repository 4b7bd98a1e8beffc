using Engine;

/// <summary>
/// What the lottery's own scene asked for when it opened: the player, the quests and the energy
/// invitations, fresh. Here the lottery is a screen of the garage, so it asks when the screen is made.
/// </summary>
public class RootLottery : Behaviour
{
    protected override void Start()
    {
        Request.GetUserInfo();
        Request.QuestGet();
        Request.FriendGetEnergyInvites();
    }
}
