/// <summary>One achievement of a "badge.get" answer: its tier (0 none to 3 gold) and progress.</summary>
public class DC_Badge : DataClass
{
    public string? stringID;
    public int level;
    public string? name;
    public string? note;
    public int count;
    public int countMax;
}
