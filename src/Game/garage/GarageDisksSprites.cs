/*
 * Loads and holds the wheel sprites of one car model and wheel id, and hands them out by name.
 * GetSprite answers at once when the set is loaded; otherwise it queues the callback, and the Load
 * routine fetches the bundle and then answers the queue. The queue is the callback dictionary
 * together with mOrder, and both are passed to Wait and Answer.
 */
using System.Collections;
using Engine;
using Velkor.Ravenbolt;
using zrtools;

public partial class CarSpritesManager
{
    /// <summary>One wheel set: a model with one wheel id, one bundle.</summary>
    public sealed class GarageDisksSprites(int carModelId, int disksId)
    {
        public readonly int carModelId = carModelId;
        public readonly int disksId = disksId;
        public Sprite[]? sprites;
        public readonly Dictionary<DiskSpriteNames, List<Action<Sprite?>?>> getSpriteCallbacksDict = [];
        private readonly List<DiskSpriteNames> mOrder = [];

        /// <summary>
        /// An empty array counts as not loaded, just like null, so a load that brought nothing does
        /// not block a later attempt.
        /// </summary>
        public bool IsLoaded => sprites is { Length: > 0 };

        public bool IsActual(int _carModel, int _disksId) => carModelId == _carModel && disksId == _disksId;

        public void GetSprite(DiskSpriteNames name, Action<Sprite?>? completeCallback)
        {
            if (IsLoaded)
            {
                completeCallback?.Invoke(TryGetSprite(name));
                return;
            }

            // The result of Wait decides whether this request starts the load or only joins the
            // queue.
            if (Wait(getSpriteCallbacksDict, mOrder, name, completeCallback))
            {
                RoutineRunner.Start(Load(), "GarageDisksSprites load");
            }
        }

        /// <summary>
        /// The enum member's own text is the sprite name searched for, so renaming a member changes
        /// which sprite is found.
        /// </summary>
        public Sprite? TryGetSprite(DiskSpriteNames name) => Find(sprites, name.ToString());

        public void ClearAll() => sprites = null;

        private IEnumerator Load()
        {
            var done = false;
            Sprite[]? result = null;
            SourceLoader.LoadSpritesFromBundle(AppConfig.GetGarageDisksSpritePathNew(carModelId, disksId), s =>
            {
                result = s;
                done = true;
            });
            while (!done)
            {
                yield return null;
            }

            // The field must be set before Answer, because TryGetSprite reads it to serve the
            // waiting callbacks.
            sprites = result;
            Answer(getSpriteCallbacksDict, mOrder, TryGetSprite);
        }
    }
}
