/// <summary>The pages of the phone, in the order of its tabs.</summary>
public enum pagePDA
{
    None = 0,
    News = 1,
    Quests = 2,
    Inactive = 3,
    NewFriends = 4,
    Energy = 5,
    Log = 6,
}
