/*
 * Lays an editable frame over a sticker and turns pointer drags into scale and angle values.
 * Setting the position moves the whole frame; setting a size or the angle lays out the corners,
 * the turning handle and the edges again, all turned by one shared matrix. A drag runs from a
 * begin call through OnDrag to OnManipulationEnd, and OnDrag does nothing unless a begin call came
 * first. Its results go to mStickerControl, which is then told through OnValuesChanged. Offsets
 * are in canvas units from the middle of the screen, with y upwards.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The frame drawn round the active sticker: four corners that resize it and a handle above that
/// turns it. It follows the sticker's point on the car and edits the control's scale and angle.
/// </summary>
public class UITransformFrame : Behaviour
{
    public UIRoot? canvasRectTransform;
    public StickerControl? mStickerControl;
    public Transform? manipulatorTopLeft;
    public Transform? manipulatorTopRight;
    public Transform? manipulatorBottomLeft;
    public Transform? manipulatorBottomRight;
    public Transform? manipulatorRotate;
    public float manipulatorRotatePadding = 60f;

    /// <summary>The frame's four edges, drawn between the corners.</summary>
    public List<UIWidget> edges = [];

    public Vector2 mMainpulationStartLocalMousePosition;
    /// <summary>
    /// The angle setter rebuilds this; writing mAngle alone would leave the handles at the old
    /// turn.
    /// </summary>
    public Matrix4x4 mRotationMatrix = Matrix4x4.Identity;
    public Vector3 mPosition;
    /// <summary>
    /// The size that counts as scale 1; OnDrag divides by it.
    /// </summary>
    public Vector2 mDefaultSize = new(100f, 100f);
    /// <summary>
    /// Either part can be negative after a drag, because ResizeTo keeps the sign; layout and scale
    /// use the absolute value.
    /// </summary>
    public Vector2 mSize = new(100f, 100f);
    public float mAngle;
    public bool mResizing;
    public bool mRotating;

    public Vector3 position
    {
        set
        {
            mPosition = value;
            UpdatePosition();
        }
    }

    public Vector2 defaultSize
    {
        set
        {
            // Both sizes change together, so the frame is back at scale 1.
            mDefaultSize = value;
            mSize = value;
            UpdateManipulators();
        }
    }

    public Vector2 size
    {
        get => mSize;
        set
        {
            mSize = value;
            UpdateManipulators();
        }
    }

    public float angle
    {
        get => mAngle;
        set
        {
            mAngle = value;
            // The minus makes positive angles clockwise: at 90 the turning handle moves from above
            // the centre to its right.
            mRotationMatrix = Matrix4x4.CreateRotationZ(-value * MathF.PI / 180f);
            UpdateManipulators();
        }
    }

    public bool manipulating => mResizing || mRotating;

    /// <summary>
    /// The clockwise angle from straight up to the direction from the frame's centre to the
    /// pointer, given the offset from the pointer to the centre; null at the centre itself, which
    /// has no direction.
    /// </summary>
    public static float? RotateAngle(Vector2 v)
    {
        var length = v.Length();
        if (length <= 1e-4f || !float.IsFinite(length))
        {
            return null;
        }

        // Rounding could push the quotient just past 1, where Acos gives NaN.
        var x = Math.Clamp(v.X / length, -1f, 1f);
        // A pointer straight above gives v = (0, -1), so 90 - 90 = 0; one to the right gives (-1,
        // 0), so 180 - 90 = 90.
        var d = (MathF.Acos(x) * 180f / MathF.PI) - 90f;
        // Acos cannot tell above from below, so a pointer under the centre is mirrored: down right
        // gives 45, then 180 - 45 = 135; down left gives -45, then -180 + 45 = -135.
        if (v.Y > 0f)
        {
            d = v.X <= 0f ? 180f - d : -180f - d;
        }

        return d;
    }

    /// <summary>The frame's size for a corner dragged to the offset <paramref name="v"/> from the centre, the frame turned by <paramref name="rotation"/>.</summary>
    public static Vector2 ResizeTo(Vector2 v, Matrix4x4 rotation)
    {
        // Undoing the turn puts the offset on the frame's own axes, so width and height stay
        // separate on a turned frame.
        var inverse = Matrix4x4.Invert(rotation, out var m) ? m : Matrix4x4.Identity;
        var q = Vector3.Transform(new Vector3(v, 0f), inverse);
        // The centre stays fixed and a corner is half a size away: an offset of (-80, -60) gives
        // (-160, -120), drawn as 160 by 120.
        return new Vector2(2f * q.X, 2f * q.Y);
    }

    public void UpdatePosition()
    {
        var camera = VinylScreen.Instance?.car?.meshCamera;
        // Without a camera or canvas the frame stays where it is; mPosition is kept for a later
        // call.
        if (camera is null || canvasRectTransform is null)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(mPosition);
        var target = camera.TargetSize;
        // Dividing by the camera's own target size makes this a share of the picture, whatever its
        // resolution; 0.75 across a canvas 1000 wide becomes 250 right of the middle.
        var (vx, vy) = (screen.X / Math.Max(1f, target.X), screen.Y / Math.Max(1f, target.Y));
        Transform.LocalPosition = new Vector3((vx - 0.5f) * canvasRectTransform.ActiveWidth, (vy - 0.5f) * canvasRectTransform.ActiveHeight, 0f);
    }

    public void UpdateManipulators()
    {
        var a = MathF.Abs(mSize.X / 2f);
        var b = MathF.Abs(mSize.Y / 2f);
        Place(manipulatorTopLeft, -a, b);
        Place(manipulatorTopRight, a, b);
        Place(manipulatorBottomLeft, -a, -b);
        Place(manipulatorBottomRight, a, -b);
        Place(manipulatorRotate, 0f, b + manipulatorRotatePadding);
        PlaceEdges(a, b);
    }

    public void OnResizeManipulationBegin()
    {
        mResizing = true;
        mMainpulationStartLocalMousePosition = PointerInFrame();
    }

    public void OnRotateManipulationBegin() => mRotating = true;

    public void OnManipulationEnd()
    {
        mResizing = false;
        mRotating = false;
    }

    public void OnDrag()
    {
        if (!manipulating || mStickerControl is null)
        {
            return;
        }

        var p = PointerInFrame();
        var local = Transform.LocalPosition;
        var v = new Vector2(local.X - p.X, local.Y - p.Y);
        // Resizing wins if both flags are set.
        if (mResizing)
        {
            mSize = ResizeTo(v, mRotationMatrix);
            UpdateManipulators();
            var d = mDefaultSize;
            // With a default of 100, a dragged width of -160 gives scale 1.6; a zero default is
            // divided as 1.
            mStickerControl.scale = new Vector2(MathF.Abs(mSize.X / (d.X == 0f ? 1f : d.X)), MathF.Abs(mSize.Y / (d.Y == 0f ? 1f : d.Y)));
        }
        else if (RotateAngle(v) is { } turned)
        {
            mStickerControl.angle = turned;
        }

        mStickerControl.OnValuesChanged();
    }

    protected override void Start()
    {
        angle = 0f;
        UpdateManipulators();
    }

    /// <summary>The pointer in the frame's parent coordinates, from the centre of the screen.</summary>
    private Vector2 PointerInFrame()
    {
        var pointer = Input.PointerPosition;
        var (vx, vy) = (pointer.X / Math.Max(1, Screen.Width), pointer.Y / Math.Max(1, Screen.Height));
        // Without a canvas, one unit is one screen pixel.
        var (w, h) = canvasRectTransform is { } canvas ? (canvas.ActiveWidth, canvas.ActiveHeight) : (Screen.Width, (float)Screen.Height);
        return new Vector2((vx - 0.5f) * w, (vy - 0.5f) * h);
    }

    private void Place(Transform? handle, float x, float y)
    {
        if (handle is not null)
        {
            var p = Vector3.Transform(new Vector3(x, y, 0f), mRotationMatrix);
            handle.LocalPosition = p with { Z = 0f };
        }
    }

    private void PlaceEdges(float a, float b)
    {
        // The first four edges are taken as top, bottom, left and right; with fewer, none is
        // placed.
        if (edges.Count < 4)
        {
            return;
        }

        var turn = Quaternion.CreateFromRotationMatrix(mRotationMatrix);
        (Vector2 At, float Long, bool Across)[] sides = [(new(0, b), 2 * a, true), (new(0, -b), 2 * a, true), (new(-a, 0), 2 * b, false), (new(a, 0), 2 * b, false)];
        for (var i = 0; i < 4; i++)
        {
            var (at, length, across) = sides[i];
            var edge = edges[i];
            edge.Transform.LocalPosition = Vector3.Transform(new Vector3(at, 0f), mRotationMatrix) with { Z = 0f };
            edge.Transform.LocalRotation = turn;
            // Lines are 2 thick and at least 2 long, so a frame squeezed to nothing still has
            // edges.
            edge.SetDimensions(across ? Math.Max(2, (int)length) : 2, across ? 2 : Math.Max(2, (int)length));
        }
    }
}
