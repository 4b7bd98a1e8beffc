/// <summary>Three integers, as the car mesh loader keeps face indices.</summary>
public class Vector3Int(int x, int y, int z)
{
    public int x { get; set; } = x;

    public int y { get; set; } = y;

    public int z { get; set; } = z;
}
