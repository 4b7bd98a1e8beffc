using Engine;

/// <summary>The filler of an empty slot in a pooled friend list.</summary>
public class UIPDAEmptyItem : Behaviour
{
    public UISprite? backgroundSprite;
}
