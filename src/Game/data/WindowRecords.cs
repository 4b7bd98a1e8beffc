using Engine;

// Records the client builds to drive its windows.

/// <summary>The argument of the yes/no dialog.</summary>
public class DC_DialogData
{
    public string? title;
    public string? text;
    public string? price;
    public Texture? icon;

    /// <summary>An atlas sprite shown instead of a picture.</summary>
    public object? SpriteIcon;

    /// <summary>A picture to load instead of <see cref="icon"/>.</summary>
    public string? iconUrl;

    public string? textYes;
    public string? textNo;
    public Action? callBackYes;
    public Action? callBackNo;
    public bool iconBorder = true;
}

/// <summary>The argument of the message window.</summary>
public class DC_Message
{
    public string? title;
    public string? text;
    public string? error;
}
