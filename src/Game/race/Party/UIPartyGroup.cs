using System.Collections;
using Engine;
using Velkor.Ravenbolt;

/// <summary>One party board: six rows, the leaders and the player's own row where the player ranks.</summary>
public class UIPartyGroup : Behaviour
{
    public const int Rows = 6;

    /// <summary>In a placement: the player's own row rather than an entry of the list.</summary>
    public const int PlayerEntry = -1;

    public UIPartyItem?[] partyItems = [];
    public bool playerSetted;

    public bool loaded { get; set; }

    /// <summary>
    /// Which row shows what, as (shown place, entry of the list or <see cref="PlayerEntry"/>): the
    /// player takes the first of the first five rows where the player is at least as good as the
    /// entry (a tie goes to the player), else the sixth row without a place. A player the list does
    /// not hold leaves out the entry of that row; a player it holds leaves out the own entry only,
    /// so neither the player shows twice nor a tied rival goes missing. Short lists are filled up
    /// with empty entries of rating 0.
    /// </summary>
    public static List<(int Place, int Entry)> Placement(IReadOnlyList<int> ratings, int playerValue, bool lowerIsBetter, int ownEntry = -1, int rows = Rows)
    {
        ArgumentNullException.ThrowIfNull(ratings);
        var count = Math.Max(ratings.Count, Rows);
        var plan = new List<(int, int)>();
        var setted = false;
        var entry = 0;
        for (var i = 1; i <= count && i <= rows; i++)
        {
            if (setted && entry == ownEntry)
            {
                entry++;
            }

            var r = entry < ratings.Count ? ratings[entry] : 0;
            var p = playerValue;
            if (lowerIsBetter)
            {
                // a player without a result never ranks ahead of an entry
                p = playerValue != 0 ? -playerValue : -r - 1;
                r = -r;
            }

            if (setted || (p < r && i < Rows && entry != ownEntry))
            {
                plan.Add((i, entry));
                entry++;
                continue;
            }

            plan.Add((i == Rows ? 0 : i, PlayerEntry));
            setted = true;
            if (ownEntry < 0 || entry == ownEntry)
            {
                entry++;
            }
        }

        return plan;
    }

    public void SetData(string ratingName, List<DC_Rating>? data, int playerRating)
    {
        StopRoutine(nameof(DoSetData));
        if (IsAlive && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(DoSetData(ratingName, data, playerRating), nameof(DoSetData));
        }
        else
        {
            loaded = true;
        }
    }

    public IEnumerator DoSetData(string ratingName, List<DC_Rating>? data, int playerRating)
    {
        playerSetted = false;
        loaded = false;
        var list = data is null ? [] : new List<DC_Rating>(data);
        while (list.Count < Rows)
        {
            list.Add(new DC_Rating());
        }

        var me = Player.Data?.networkInfo;
        var ownEntry = me?.id is { Length: > 0 } id ? list.FindIndex(e => (e.networkinfo?.id ?? e.networkid) == id && (e.networkinfo?.networktype is null || e.networkinfo.networktype == me.networktype)) : -1;
        var plan = Placement([.. list.Select(e => e.rating)], playerRating, UIPartyItem.IsRaceBoard(ratingName), ownEntry, partyItems.Length);
        for (var row = 0; row < plan.Count; row++)
        {
            if (partyItems[row] is not { IsAlive: true } item)
            {
                continue;
            }

            var (place, entry) = plan[row];
            if (entry == PlayerEntry)
            {
                var own = new DC_Rating { networkinfo = Player.Data?.networkInfo, rating = playerRating };
                item.SetData(place, ratingName, own);
                item.frame?.SetActive(true);
                playerSetted = true;
            }
            else
            {
                item.SetData(place, ratingName, list[entry]);
                item.frame?.SetActive(false);
            }

            while (!item.loaded && item.IsAlive)
            {
                yield return WaitFixedStep.Instance;
            }
        }

        loaded = true;
    }

    protected override void Awake()
    {
        foreach (var item in partyItems)
        {
            item?.SceneObject.SetActive(true);
        }
    }
}
