// Chat answers. Dates are 64-bit and are not filled from answers.

/// <summary>The "user.list" answer: a channel's history.</summary>
public class DC_UserList : DataClass
{
    public int channelID;
    public List<DC_ChatMessage>? msgs;
}

/// <summary>One chat message; also the "chat.getNetworkInfo" answer.</summary>
public class DC_ChatMessage : DataClass
{
    public long date;
    public bool isMod;
    public bool isKing;
    public string? text;
    public string? nt;
    public string? nid;
    public DC_NetworkInfo? networkInfo;
}

/// <summary>The "chat.add" answer.</summary>
public class DC_ChatAdd : DataClass
{
    public bool isKing;
    public bool isMod;
    public long date;
    public string? text;
    public string? nt;
    public string? nid;
    public bool remove;
}

/// <summary>The "chat.mute" answer.</summary>
public class DC_ChatMute : DataClass
{
    public string? msg;
    public string? nid;
    public string? nt;
}
