using System.Collections;
using Velkor;

/// <summary>The client's copy of the shop, merged from every "shop.get" answer. Records are never removed.</summary>
public class DC_ShopData
{
    public List<DC_ShopGroup>? groups;
    public List<DC_ShopGadget>? gadgets;
    public List<DC_ShopCar>? cars;
    public List<DC_ShopPart>? parts;
    public List<DC_ShopPart>? disks;
    public List<DC_ShopPart>? colors;
    public List<DC_ShopPart>? vinyls;

    /// <summary>Merges one answer; a member of the wrong kind aborts the merge where it stands.</summary>
    /// <exception cref="InvalidCastException">A member, list or item of a kind the catalogue does not take.</exception>
    public void SetData(ExpandoObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.TryGetMember("itemGroups", out object? groupList))
        {
            foreach (ExpandoObject record in Records(groupList, "itemGroups"))
            {
                if (record.HasMember("id"))
                {
                    GetGroup(ShopReader.RequiredInt(record, "id")).SetData(record);
                }
            }
        }

        bool hadCars = false;
        if (data.TryGetMember("shopItems", out object? itemList))
        {
            foreach (ExpandoObject record in Records(itemList, "shopItems"))
            {
                if (record.HasMember("id"))
                {
                    hadCars |= MergeItem(record);
                }
            }
        }

        if (hadCars)
        {
            cars!.Sort(CompareCars);
        }
    }

    public DC_ShopGroup GetGroup(int id) => GetOrAdd(groups ??= [], id, g => g.id, () => new DC_ShopGroup { id = id });

    public DC_ShopGadget GetGadget(int id) => GetOrAdd(gadgets ??= [], id, g => g.id, () => new DC_ShopGadget { id = id });

    public DC_ShopCar GetCar(int id) => GetOrAdd(cars ??= [], id, c => c.id, () => new DC_ShopCar { id = id });

    public DC_ShopPart GetPart(int id) => GetOrAdd(parts ??= [], id, p => p.id, () => new DC_ShopPart { id = id });

    public DC_ShopPart GetDisk(int id) => GetOrAdd(disks ??= [], id, p => p.id, () => new DC_ShopPart { id = id });

    public DC_ShopPart GetColor(int id) => GetOrAdd(colors ??= [], id, p => p.id, () => new DC_ShopPart { id = id });

    public DC_ShopPart GetVinyl(int id) => GetOrAdd(vinyls ??= [], id, p => p.id, () => new DC_ShopPart { id = id });

    public int GetGroupByName(string? name) => groups?.Find(g => g.name == name)?.id ?? 0;

    public DC_ShopGadget? GetGadgetByName(string? stringID) => gadgets?.Find(g => g.stringID == stringID);

    public DC_ShopCar? GetCarByModelID(int id) => cars?.Find(c => c.attrs is not null && c.attrs.carID == id);

    public DC_ShopCar? GetCarByItemId(int itemid) => cars?.Find(c => c.itemid == itemid);

    public DC_ShopPart? GetVinylByStringID(string? stringID) => vinyls?.Find(v => v.stringID == stringID);

    /// <summary>
    /// Cheapest first by soft price plus a million per hard-currency unit. The key is computed wide, so a
    /// large hard price cannot wrap round to a small key; cars without attributes go last.
    /// </summary>
    public static int CompareCars(DC_ShopCar? a, DC_ShopCar? b) => Key(a).CompareTo(Key(b));

    private static double Key(DC_ShopCar? car) =>
        car?.attrs is { } attrs ? attrs.priceRU + (attrs.priceEU * 1000000.0) : double.PositiveInfinity;

    // true when the item went to the car list
    private bool MergeItem(ExpandoObject record)
    {
        int id = ShopReader.RequiredInt(record, "id");
        DC_ShopGroup group = GetGroup(ShopReader.RequiredInt(record, "groupID"));
        switch (group.name)
        {
            case "gadgets":
                GetGadget(id).SetData(record);
                return false;
            case "cars":
                GetCar(id).SetData(record);
                return true;
            case "parts":
                GetPart(id).SetData(record);
                return false;
            case "disks":
                GetDisk(id).SetData(record);
                return false;
            case "colors":
                GetColor(id).SetData(record);
                return false;
            case "vinyl":
                GetVinyl(id).SetData(record);
                return false;
            default:
                // an unnamed or unknown group's items have no list to go to
                return false;
        }
    }

    private static IEnumerable<ExpandoObject> Records(object? list, string name)
    {
        if (list is not IList items)
        {
            throw ShopReader.WrongKind(name, list, "a list of records");
        }

        foreach (object? item in items)
        {
            yield return item as ExpandoObject ?? throw ShopReader.WrongKind(name, item, "a record");
        }
    }

    private static T GetOrAdd<T>(List<T> list, int id, Func<T, int> idOf, Func<T> make)
    {
        foreach (T item in list)
        {
            if (idOf(item) == id)
            {
                return item;
            }
        }

        T created = make();
        list.Add(created);
        return created;
    }
}
