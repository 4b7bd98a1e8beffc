using System.Numerics;
using Engine;

/// <summary>
/// Moves, turns and scales the active sticker with the transform gesture on the car. A gesture
/// counts only when it starts on the car: one that starts beside it is ignored to its end, even
/// when it later passes over the car.
/// </summary>
public class TouchController : Behaviour
{
    public TransformGesture? gesture;
    public bool mValidGestureBegin;
    public bool mNeedToUpdateMousePositionDifference;

    /// <summary>A gesture is changing the sticker.</summary>
    public static bool manipulating
    {
        get => State.manipulating;
        set => State.manipulating = value;
    }

    private static Values State => GameState.Current.TouchController;

    public void OnGestureStateChanged(TransformGesture g)
    {
        ArgumentNullException.ThrowIfNull(g);
        switch (g.State)
        {
            case GestureState.Possible:
                mValidGestureBegin = StickerController.ActiveSticker is { } active && active.CheckMouseHitMesh();
                mNeedToUpdateMousePositionDifference = mValidGestureBegin;
                break;
            case GestureState.Changed when mValidGestureBegin:
                Process(g);
                break;
            case GestureState.Ended or GestureState.Cancelled or GestureState.Failed:
                manipulating = false;
                mValidGestureBegin = false;
                mNeedToUpdateMousePositionDifference = false;
                break;
        }
    }

    protected override void Start() => manipulating = false;

    protected override void OnEnable()
    {
        if (gesture is not null)
        {
            gesture.StateChanged += OnGestureStateChanged;
        }

        if (GestureInputSource.Find() is null && FindObjectOfType<GestureInputSource>(true) is null)
        {
            SceneObject.AddComponent<GestureInputSource>();
        }
    }

    protected override void OnDisable()
    {
        if (gesture is not null)
        {
            gesture.StateChanged -= OnGestureStateChanged;
        }

        if (FindObjectOfType<GestureInputSource>(true) is { } source && !ReferenceEquals(source.SceneObject, SceneObject))
        {
            Destroy(source.SceneObject);
        }
    }

    private void Process(TransformGesture g)
    {
        manipulating = true;
        if (StickerController.ActiveSticker is not { } sticker)
        {
            return;
        }

        if ((g.Transforms & TransformKinds.Scaling) != 0)
        {
            sticker.StickerScale = sticker.StickerScale * g.DeltaScale;
        }

        if ((g.Transforms & TransformKinds.Rotation) != 0)
        {
            sticker.StickerAngle = StickerRecord.FoldAngle(sticker.StickerAngle - g.DeltaRotation);
        }

        if ((g.Transforms & TransformKinds.Translation) != 0)
        {
            var at = new Vector3(g.ScreenPosition, 0f);
            if (mNeedToUpdateMousePositionDifference)
            {
                sticker.UpdateMousePositionDifference(at);
                mNeedToUpdateMousePositionDifference = false;
            }

            sticker.MoveStickerByMousePosition(at);
        }

        FindObjectOfType<StickerControl>()?.SyncWithSticker();
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool manipulating;
    }
}
