/// <summary>A catalogue item with no fields of its own.</summary>
public class DC_ShopDataItem
{
}
