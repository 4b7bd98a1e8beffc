/// <summary>The "user.level" answer.</summary>
public class DC_UserLevel : DataClass
{
    public int energy;
    public int reputation;
    public int level;
}
