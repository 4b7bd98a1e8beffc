/*
 * Keeps the shop catalogue in a scene component and exposes it through static lookups that reach
 * the component by way of Instance. A shop answer arrives in OnGameEvent, is merged into data, is
 * announced with ShopDataUpdated, and only then may raise loaded. The class-wide values live in
 * the current GameState, so they change with the game.
 */
using Engine;
using Velkor;

/// <summary>Owns the catalogue, merges each "shop.get" answer into it and answers lookups.</summary>
public class ShopModule : GameEvent
{
    /// <summary>The catalogue holds at least one car.</summary>
    public static bool loaded { get => State.loaded; set => State.loaded = value; }

    public static ShopModule? mInstance { get => State.mInstance; set => State.mInstance = value; }

    public DC_ShopData data = new();

    public static ShopModule? Instance
    {
        // Searches the scene again whenever the cached module is dead, and may still give null
        // when none is found.
        get
        {
            if (IsDead(mInstance))
            {
                mInstance = FindObjectOfType<ShopModule>(true);
            }

            return mInstance;
        }
    }

    // without a module the lookups still answer, from a catalogue nobody keeps
    private static DC_ShopData Data => Instance?.data ?? new DC_ShopData();

    /// <summary>
    /// Gives 0 when there is no module.
    /// </summary>
    public static int GetGroupID(string? name) => Instance?.data.GetGroupByName(name) ?? 0;

    public static DC_ShopGroup GetGroupByID(int id) => Data.GetGroup(id);

    public static DC_ShopGadget GetGadgetByID(int id) => Data.GetGadget(id);

    public static DC_ShopPart GetPartByID(int id) => Data.GetPart(id);

    public static DC_ShopPart GetColorByID(int id) => Data.GetColor(id);

    public static DC_ShopPart GetDiskByID(int id) => Data.GetDisk(id);

    public static DC_ShopPart GetVinylByID(int id) => Data.GetVinyl(id);

    /// <summary>
    /// Unlike the lookups by id above, this one and the next three do not fall back to an empty
    /// catalogue: without a module they give null, or false for ThisGadget.
    /// </summary>
    public static DC_ShopGadget? GetGadget(string? stringID) => Instance?.data.GetGadgetByName(stringID);

    public static DC_ShopPart? GetVinylByStringID(string? stringID) => Instance?.data.GetVinylByStringID(stringID);

    public static DC_ShopCar? GetCarByModelID(int id) => Instance?.data.GetCarByModelID(id);

    public static DC_ShopCar? GetCarByItemID(int itemid) => Instance?.data.GetCarByItemId(itemid);

    public static bool ThisGadget(int id) => Instance?.data.gadgets?.Exists(g => g.id == id) ?? false;

    /// <summary>
    /// Instance may search the scene and store what it finds, so mInstance is cleared last.
    /// </summary>
    public static void Deinit()
    {
        loaded = false;
        if (Instance is { } module)
        {
            Destroy(module.SceneObject);
        }

        mInstance = null;
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        // Needs a record as first argument; further arguments are ignored.
        if (eName != ClientEvent.ResponseShopGet || args is not [ExpandoObject answer, ..])
        {
            return;
        }

        try
        {
            data.SetData(answer);
        }
        catch (InvalidCastException e)
        {
            // A member of the wrong kind ends here: no update is announced and loaded keeps its
            // value.
            Debug.LogError("[ShopModule] shop answer not merged: " + e.Message);
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.ShopDataUpdated);

        // listeners of ShopDataUpdated still see the value from before this answer
        if (data.cars is { Count: > 0 })
        {
            // Only ever raised here; an answer that leaves no cars does not lower it, Deinit does.
            loaded = true;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // A second module does not displace one that is still alive.
        if (IsDead(mInstance))
        {
            mInstance = this;
        }
    }

    private static Values State => GameState.Current.ShopModule;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool loaded;
        public ShopModule? mInstance;
    }
}
