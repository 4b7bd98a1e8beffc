/// <summary>The nine screen containers a screen part can belong to.</summary>
public enum AnchorType
{
    Center = 0,
    TopLeft = 1,
    Top = 2,
    TopRight = 3,
    Left = 4,
    Right = 5,
    BottomLeft = 6,
    Bottom = 7,
    BottomRight = 8,
}
