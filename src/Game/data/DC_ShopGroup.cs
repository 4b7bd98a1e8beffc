using Velkor;

/// <summary>A catalogue group; its name routes the group's items to their list.</summary>
public class DC_ShopGroup
{
    public string? name;
    public int id;

    public void SetData(ExpandoObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ShopReader.Text(data, "name", ref name);
    }
}
