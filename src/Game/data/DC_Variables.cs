/// <summary>A named per-user counter.</summary>
public class DC_Variables
{
    public string? name;
    public string? stringid;
    public int value;
}
