/*
 * Loads the pictures of one car body from two bundles and answers sprite requests from them. A
 * request that finds both bundles loaded is answered inside the call; otherwise its callback is
 * queued under the sprite name, and only the first one queued starts Load. Load waits for both
 * bundles, stores them and passes the queues to Answer, which looks up each name once for all its
 * callbacks. Find, Wait and Answer keep no state of their own: they work on the arrays, queues and
 * order list passed in.
 */
using System.Collections;
using Engine;
using Velkor.Ravenbolt;
using zrtools;

public partial class CarSpritesManager
{
    /// <summary>One car body: a model in one colour, its front and side bundles.</summary>
    public sealed class CarGarageSprites(int carModelId, int carColor)
    {
        public readonly int carModelId = carModelId;
        public readonly int carColor = carColor;
        public Sprite[]? frontSprites;
        public Sprite[]? sideSprites;
        public readonly Dictionary<CarSpriteNames, List<Action<Sprite?>?>> getSpriteCallbacksDict = [];
        private readonly List<CarSpriteNames> mOrder = [];

        /// <summary>
        /// A bundle that came back null or empty leaves this false. Answer has emptied the queues
        /// by then, so the next GetSprite starts a new load.
        /// </summary>
        public bool IsLoaded => frontSprites is { Length: > 0 } && sideSprites is { Length: > 0 };

        public bool IsActual(int _carModel, int _colorId) => carModelId == _carModel && carColor == _colorId;

        public void GetSprite(CarSpriteNames name, Action<Sprite?>? completeCallback)
        {
            if (IsLoaded)
            {
                completeCallback?.Invoke(TryGetSprite(name));
                return;
            }

            if (Wait(getSpriteCallbacksDict, mOrder, name, completeCallback))
            {
                RoutineRunner.Start(Load(), "CarGarageSprites load");
            }
        }

        public Sprite? TryGetSprite(CarSpriteNames name)
        {
            // Relies on under (4) being the highest real name: none is 255, so an unknown name
            // gives null without a search.
            if (name > CarSpriteNames.under)
            {
                return null;
            }

            var sprites = name is CarSpriteNames.close or CarSpriteNames.open or CarSpriteNames.under ? frontSprites : sideSprites;
            // The enum member's own name is the key, so renaming a member breaks the match with
            // the sprite in the bundle.
            return Find(sprites, name.ToString());
        }

        public void ClearAll()
        {
            // The queues are left alone, so callers waiting on a running Load still get an answer.
            frontSprites = null;
            sideSprites = null;
        }

        private IEnumerator Load()
        {
            bool sideDone = false, frontDone = false;
            Sprite[]? side = null, front = null;
            SourceLoader.LoadSpritesFromBundle(AppConfig.GetCarGarageSpritePathNew(carModelId, GarageSceneType.CarSide, carColor), s =>
            {
                side = s;
                sideDone = true;
            });
            SourceLoader.LoadSpritesFromBundle(AppConfig.GetCarGarageSpritePathNew(carModelId, GarageSceneType.CarFront, carColor), s =>
            {
                front = s;
                frontDone = true;
            });
            while (!sideDone || !frontDone)
            {
                yield return null;
            }

            // Both fields must be set before Answer, because TryGetSprite reads them for each
            // queued name.
            sideSprites = side;
            frontSprites = front;
            Answer(getSpriteCallbacksDict, mOrder, TryGetSprite);
        }
    }

    internal static Sprite? Find(Sprite[]? sprites, string name)
    {
        if (sprites is null)
        {
            return null;
        }

        foreach (var s in sprites)
        {
            if (string.Equals(s.name, name, StringComparison.Ordinal))
            {
                return s;
            }
        }

        return null;
    }

    // true for the first wait on a bundle: the caller starts its download
    internal static bool Wait<TName>(Dictionary<TName, List<Action<Sprite?>?>> queues, List<TName> order, TName name, Action<Sprite?>? callback)
        where TName : notnull
    {
        if (queues.TryGetValue(name, out var queue))
        {
            queue.Add(callback);
            return false;
        }

        // Counted before the new queue goes in. With nothing waiting, "close" gives true; "open"
        // asked next gets its own queue but gives false, since the running load serves both.
        var first = queues.Count == 0;
        queues[name] = [callback];
        order.Add(name);
        return first;
    }

    // answers every queue in the order the names were first asked for, then forgets the queues
    internal static void Answer<TName>(Dictionary<TName, List<Action<Sprite?>?>> queues, List<TName> order, Func<TName, Sprite?> lookup)
        where TName : notnull
    {
        foreach (var name in order.ToArray())
        {
            if (!queues.TryGetValue(name, out var queue))
            {
                continue;
            }

            var sprite = lookup(name);
            foreach (var callback in queue.ToArray())
            {
                callback?.Invoke(sprite);
            }

            queue.Clear();
        }

        queues.Clear();
        order.Clear();
    }
}
