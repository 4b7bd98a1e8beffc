// Online checks and inactive friends.

/// <summary>One portion of an online-check request.</summary>
public class DC_CheckOnlineSend
{
    public int count;
    public List<string>? list;
}

/// <summary>The "user.checkOnline" answer.</summary>
public class DC_CheckOnlineGet
{
    public List<DC_CheckOnlineGetItem>? list;
}

public class DC_CheckOnlineGetItem
{
    public string? networkid;
    public int rating;
    public bool on;
}

/// <summary>The "user.checkInactive" answer.</summary>
public class DC_UserCheckInactive : DataClass
{
    public List<DC_UserCheckInactiveItem>? list;
}

public class DC_UserCheckInactiveItem
{
    public string? networkid;
    public bool active;
}
