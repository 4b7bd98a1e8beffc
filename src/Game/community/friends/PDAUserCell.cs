/// <summary>One friend of a pooled list and whether the player chose it; the user is the cached record itself.</summary>
public class PDAUserCell(DC_User user, bool selected)
{
    public DC_User user = user;
    public bool selected = selected;
}
