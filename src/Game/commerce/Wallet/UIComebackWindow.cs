using Engine;

/// <summary>The returning-player reward window, as far as the reply dispatcher hands it the reward.</summary>
public class UIComebackWindow : Behaviour
{
    public static DC_Return? dataReturn;
}
