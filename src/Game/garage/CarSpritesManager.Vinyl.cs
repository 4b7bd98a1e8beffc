/*
 * Supplies the vinyl textures of a car's owner and holds one set at a time. A request for the held
 * vinyl is answered at once; any other clears the held set, queues its callback and restarts the
 * single loading routine. That routine fetches three views, waits until each has reported, stores
 * the new set and answers the callbacks queued for it.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Velkor.Ravenbolt;
using zrtools;

public partial class CarSpritesManager
{
    /// <summary>
    /// Keyed by owner as well as id, since two users can have different vinyls under the same id.
    /// </summary>
    public readonly Dictionary<(string Owner, int VinylID), List<Action<VinylTextures>?>> getVinylCallbacksDict = [];
    public Routine? getVinylRoutine;

    public static void GetVinyl(int vinylID, Action<VinylTextures>? completeCallback) => Live()?.getVinyl(VinylOwner(), vinylID, completeCallback);

    public static void ClearCachedVinyls()
    {
        if (Live() is not { } manager)
        {
            return;
        }

        manager.cachedVinylTexture?.ClearTexture();
        manager.cachedVinylTexture = null;
    }

    /// <summary>The user whose car is in view: the visited friend, else the player.</summary>
    public static string VinylOwner()
    {
        var user = Player.curFriend ?? Player.Data;
        // Formatted without regard to culture, because the text becomes part of the queue key and
        // is compared ordinally.
        return user?.userInfo is { } info ? info.infoUID.ToString(CultureInfo.InvariantCulture) : string.Empty;
    }

    public static string getVinylImageURL(string owner, int vinylID, int viewID) => AppConfig.GetVinylImagePath(owner, vinylID, viewID);

    private void getVinyl(string owner, int vinylID, Action<VinylTextures>? completeCallback)
    {
        if (cachedVinylTexture is { } held)
        {
            // a friend's vinyl 5 is not the player's vinyl 5
            if (held.VinylID == vinylID && string.Equals(held.Owner, owner, StringComparison.Ordinal))
            {
                completeCallback?.Invoke(held);
                return;
            }

            held.ClearTexture();
            cachedVinylTexture = null;
        }

        var key = (owner, vinylID);
        if (!getVinylCallbacksDict.TryGetValue(key, out var queue))
        {
            getVinylCallbacksDict[key] = queue = [];
        }

        queue.Add(completeCallback);
        // Asking again for a vinyl still loading restarts its download. The earlier callbacks stay
        // in the queue and are answered together with the new one.
        StopRoutine(getVinylRoutine);
        getVinylRoutine = StartRoutine(VinylRoutine(owner, vinylID), "vinyl");
    }

    private IEnumerator VinylRoutine(string owner, int vinylID)
    {
        var textures = new Texture?[3];
        // Kept apart from the textures because a view may report null, which still counts as
        // finished.
        var done = new bool[3];
        for (var i = 0; i < 3; i++)
        {
            var view = i;
            // Relies on the three view types being numbered in a row from Front, in the order the
            // VinylTextures constructor takes them.
            var url = getVinylImageURL(owner, vinylID, (int)VinylTextures.ViewTypes.Front + i);
            if (url.Length == 0)
            {
                // A view without an address counts as finished with no texture, so the wait below
                // can end.
                done[view] = true;
                continue;
            }

            SourceLoader.LoadTextureFromURL(url, t =>
            {
                textures[view] = t;
                done[view] = true;
            });
        }

        while (!done[0] || !done[1] || !done[2])
        {
            yield return null;
        }

        // Stored before the callbacks run, so one that asks for the same vinyl again is answered
        // from here.
        cachedVinylTexture = new VinylTextures(owner, vinylID, textures[0], textures[1], textures[2]);
        getVinylRoutine = null;
        if (getVinylCallbacksDict.Remove((owner, vinylID), out var callbacks))
        {
            foreach (var callback in callbacks)
            {
                callback?.Invoke(cachedVinylTexture);
            }
        }
    }
}
