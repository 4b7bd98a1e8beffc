/*
 * Hands out shop preview sets, full shop pictures and small car pictures, keeping none of them
 * afterwards. The static methods forward to the live manager; without one the request ends there
 * and its callback is not called. Requests for the same preview set or full picture share one
 * download through a waiting list, while each small-picture request runs its own. The routines all
 * work alike: start the load, check once a frame until the loader's callback has reported, then
 * answer.
 */
using System.Collections;
using Velkor.Ravenbolt;
using zrtools;

public partial class CarSpritesManager
{
    /// <summary>
    /// A non-empty list means that a download is running; there is no other flag for it.
    /// </summary>
    public readonly List<Action<Sprite[]?>?> getShopColorsPreviewSpritesCallbacks = [];
    public readonly List<Action<Sprite[]?>?> getShopDisksPreviewSpritesCallbacks = [];
    /// <summary>
    /// A name is present only while its picture is loading. Names are compared ordinally, so case
    /// matters.
    /// </summary>
    public readonly Dictionary<string, List<Action<Sprite?>?>> getShopColorFullSpriteCallbacks = new(StringComparer.Ordinal);
    public readonly Dictionary<string, List<Action<Sprite?>?>> getShopDisksFullSpriteCallbacks = new(StringComparer.Ordinal);

    public static void GetShopPreviewColorSprites(Action<Sprite[]?>? completeCallback) => Live()?.getShopPreviewColorSprites(completeCallback);

    public static void GetShopPreviewDisksSprites(Action<Sprite[]?>? completeCallback) => Live()?.getShopPreviewDisksSprites(completeCallback);

    public static void GetShopColorFullSprite(string name, Action<Sprite?>? completeCallback) => Live()?.getShopColorFullSprite(name, completeCallback);

    public static void GetShopDisksFullSprite(string name, Action<Sprite?>? completeCallback) => Live()?.getShopDisksFullSprite(name, completeCallback);

    public static void GetCarsSmallPreviewSprites(DC_CarData[] cars, Action<Sprite?[]>? completeCallback) => Live()?.getCarsSmallPreviewSprites(cars, completeCallback);

    private void getShopPreviewColorSprites(Action<Sprite[]?>? completeCallback) =>
        Preview(getShopColorsPreviewSpritesCallbacks, AppConfig.ClientPath + "Android/colors/preview", completeCallback);

    private void getShopPreviewDisksSprites(Action<Sprite[]?>? completeCallback) =>
        Preview(getShopDisksPreviewSpritesCallbacks, AppConfig.ClientPath + "Android/disks/preview", completeCallback);

    private void getShopColorFullSprite(string name, Action<Sprite?>? completeCallback) =>
        Full(getShopColorFullSpriteCallbacks, "Android/colors/", name, completeCallback);

    private void getShopDisksFullSprite(string name, Action<Sprite?>? completeCallback) =>
        Full(getShopDisksFullSpriteCallbacks, "Android/disks/", name, completeCallback);

    private void getCarsSmallPreviewSprites(DC_CarData[] cars, Action<Sprite?[]>? completeCallback)
    {
        // Checked here so that a null list throws at the caller and not inside the routine.
        ArgumentNullException.ThrowIfNull(cars);
        // The routine gets its own copy of the array, so later changes by the caller can't upset
        // the indexes or the count it waits for.
        StartRoutine(SmallPictures([.. cars], completeCallback), "small car pictures");
    }

    private void Preview(List<Action<Sprite[]?>?> waiting, string url, Action<Sprite[]?>? completeCallback)
    {
        var idle = waiting.Count == 0;
        // Queued before the routine starts: its first step runs inside the start call, so a loader
        // that answered at once would otherwise find no one waiting.
        waiting.Add(completeCallback);
        if (idle)
        {
            StartRoutine(PreviewRoutine(waiting, url), "preview");
        }
    }

    private static IEnumerator PreviewRoutine(List<Action<Sprite[]?>?> waiting, string url)
    {
        var done = false;
        Sprite[]? result = null;
        SourceLoader.LoadSpritesFromBundle(url, s =>
        {
            result = s;
            done = true;
        });
        while (!done)
        {
            yield return null;
        }

        // A failed load is passed on as it came, so callbacks must accept null.
        foreach (var callback in waiting.ToArray())
        {
            callback?.Invoke(result);
        }

        // Emptying the list marks the preview as idle again, so the next request downloads it
        // anew.
        waiting.Clear();
    }

    private void Full(Dictionary<string, List<Action<Sprite?>?>> waiting, string folder, string name, Action<Sprite?>? completeCallback)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (waiting.TryGetValue(name, out var queue))
        {
            queue.Add(completeCallback);
            return;
        }

        waiting[name] = [completeCallback];
        // The name serves twice, as the end of the bundle path and as the sprite to find in it:
        // "red" loads "Android/colors/red" and then looks for a sprite called "red".
        StartRoutine(FullRoutine(waiting, AppConfig.ClientPath + folder + name, name), "full sprite");
    }

    private static IEnumerator FullRoutine(Dictionary<string, List<Action<Sprite?>?>> waiting, string url, string name)
    {
        var done = false;
        Sprite[]? result = null;
        SourceLoader.LoadSpritesFromBundle(url, s =>
        {
            result = s;
            done = true;
        });
        while (!done)
        {
            yield return null;
        }

        var sprite = Find(result, name);
        // Taken out before the callbacks run, so one that asks for the same name starts a new
        // download and doesn't add to the list being walked.
        if (waiting.Remove(name, out var callbacks))
        {
            foreach (var callback in callbacks)
            {
                callback?.Invoke(sprite);
            }

            callbacks.Clear();
        }
    }

    private static IEnumerator SmallPictures(DC_CarData[] cars, Action<Sprite?[]>? completeCallback)
    {
        var result = new Sprite?[cars.Length];
        var answered = 0;
        for (var i = 0; i < cars.Length; i++)
        {
            // The loop variable is shared by all the lambdas and may have moved on when a picture
            // arrives; this copy keeps each answer in its own slot.
            var index = i;
            SourceLoader.LoadSpritesFromBundle(AppConfig.GetCarGarageSmallSpritePathNew(cars[i].modelID, cars[i].colorID), s =>
            {
                // A missing picture leaves null in its place, so results still line up with the
                // cars: if the second of three fails, the result is first, null, third.
                if (s is { Length: > 0 })
                {
                    result[index] = s[0];
                }

                // Failures count too, or the wait below would not end.
                answered++;
            });
        }

        // even an empty list is answered on a later frame, never inside the request
        do
        {
            yield return null;
        }
        while (answered < cars.Length);

        completeCallback?.Invoke(result);
    }
}
