using System.Numerics;
using Engine;

/// <summary>
/// Sprays the pointer's path onto the garage wall while the graffiti editor is open: a soft round
/// brush drawn as line segments between the pointer positions of consecutive frames.
/// </summary>
public class Painter : Behaviour
{
    public Camera? cam;
    public Transform? objBrush;
    public UITexture? texture;
    public Color color = Color.White;
    public BrushTool brush = new();
    public Vector2 dragStart;
    public Vector2 dragEnd;
    public Vector2 preDrag;
    public Texture? baseTex;
    public UIGraffiti? graffiti;

    // a stroke starts on the wall: a press on the tool panel dragged over the wall paints nothing
    private bool mStroke;

    /// <summary>The brush radius for a slider value from 0 to 1: 3 to 43 wall pixels.</summary>
    public static float BrushWidth(float slider, BrushTool tool)
    {
        ArgumentNullException.ThrowIfNull(tool);
        return (slider * tool.widthMax) + tool.widthMin;
    }

    /// <summary>A point of the wall widget's own space as a pixel of its picture, rows from the bottom.</summary>
    public static Vector2 PixelOf(Vector3 local, int wallWidth, int wallHeight) =>
        new(local.X + (wallWidth / 2), local.Y + (wallHeight / 2));

    /// <summary>Where the ray meets the wall widget's plane, in the widget's own space; none off the widget or behind the ray.</summary>
    public static Vector3? HitWall(Ray ray, UIWidget wall)
    {
        ArgumentNullException.ThrowIfNull(wall);
        var toLocal = wall.Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (MathF.Abs(direction.Z) < 1e-9f)
        {
            return null;
        }

        var t = -origin.Z / direction.Z;
        if (t < 0f)
        {
            return null;
        }

        var point = origin + (direction * t);
        var rect = wall.LocalRect;
        return point.X >= rect.X && point.X <= rect.X + rect.Width && point.Y >= rect.Y && point.Y <= rect.Y + rect.Height
            ? new Vector3(point.X, point.Y, 0f)
            : null;
    }

    /// <summary>The point of the segment from <paramref name="from"/> to <paramref name="to"/> nearest to <paramref name="point"/>.</summary>
    public static Vector2 NearestPointStrict(Vector2 from, Vector2 to, Vector2 point)
    {
        var length = Vector2.Distance(from, to);
        if (length <= 0f)
        {
            return from;
        }

        var u = (to - from) / length;
        return from + (u * Math.Clamp(Vector2.Dot(point - from, u), 0f, length));
    }

    /// <summary>How much paint lands at a distance from the stroke: about 0.94 on it, about 0.005 at the radius.</summary>
    public static float GaussFalloff(float distance, float inRadius) =>
        Math.Clamp(MathF.Pow(360f, -0.01f - MathF.Pow(distance / inRadius, 2.5f)), 0f, 1f);

    /// <summary>Blends the colour into every pixel within the radius of the segment, softer with distance.</summary>
    public static void PaintLine(Image picture, Vector2 from, Vector2 to, float radius, Color colour, float hardness)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var xmin = Math.Clamp(MathF.Min(from.X, to.X) - radius, 0f, picture.Width);
        var xmax = Math.Clamp(MathF.Max(from.X, to.X) + radius, 0f, picture.Width);
        var ymin = Math.Clamp(MathF.Min(from.Y, to.Y) - radius, 0f, picture.Height);
        var ymax = Math.Clamp(MathF.Max(from.Y, to.Y) + radius, 0f, picture.Height);
        int x0 = (int)xmin, y0 = (int)ymin, w = (int)(xmax - xmin), h = (int)(ymax - ymin);
        w = Math.Min(w, picture.Width - x0);
        h = Math.Min(h, picture.Height - y0);
        if (w <= 0 || h <= 0)
        {
            return;
        }

        var block = picture.GetPixels32(x0, y0, w, h);
        var reach = (radius + 1f) * (radius + 1f);
        for (var j = 0; j < h; j++)
        {
            for (var i = 0; i < w; i++)
            {
                var centre = new Vector2(xmin + i + 0.5f, ymin + j + 0.5f);
                var nearest = NearestPointStrict(from, to, centre);
                var squared = Vector2.DistanceSquared(centre, nearest);
                if (squared > reach)
                {
                    continue;
                }

                var t = GaussFalloff(MathF.Sqrt(squared), radius) * hardness;
                if (t > 0f)
                {
                    var k = j * w + i;
                    block[k] = Color.Lerp(block[k].ToColor(), colour, Math.Clamp(t, 0f, 1f)).ToColor32();
                }
            }
        }

        picture.SetPixels32(x0, y0, w, h, block);
    }

    /// <summary>One segment of the stroke onto the wall's picture; a segment to (0, 0) is a dot at its start.</summary>
    public void Brush(Vector2 p1, Vector2 p2)
    {
        if (baseTex?.Image is not { } picture)
        {
            return;
        }

        var to = p2.LengthSquared() < 1e-10f ? p1 : p2;
        PaintLine(picture, p1, to, brush.width, color, brush.hardness);
        baseTex.Apply();
    }

    protected override void Awake()
    {
        // a copy of the template keeps a brush of its own
        brush = new BrushTool { width = brush.width, hardness = brush.hardness, widthMin = brush.widthMin, widthMax = brush.widthMax };
        objBrush?.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        graffiti ??= FindObjectOfType<UIGraffiti>();
        texture = graffiti?.graffiti ?? texture;
        if (graffiti is not { show: true } || texture is not { IsAlive: true } wall)
        {
            Cursor(false);
            mStroke = false;
            return;
        }

        cam ??= UIRoot.Find(wall.Transform)?.Camera;
        if (cam is null || HitWall(cam.ScreenPointToRay(Input.PointerPosition), wall) is not { } local)
        {
            Cursor(false);
            return;
        }

        Cursor(true);
        if (objBrush is not null)
        {
            objBrush.Position = wall.Transform.TransformPoint(local);
        }

        dragStart = dragEnd = Vector2.Zero;
        baseTex = wall.MainTexture;
        color = graffiti.spray?.Color ?? color;
        brush.width = BrushWidth(graffiti.slider?.Value ?? 0f, brush);
        if (objBrush?.SceneObject.GetComponent<UIWidget>() is { } ring)
        {
            var size = (int)(brush.width * 2f);
            ring.SetDimensions(size, size);
            ring.Color = color.WithAlpha(0.85f);
        }

        var point = PixelOf(local, wall.Width, wall.Height);
        if (Input.GetButtonDown(0))
        {
            mStroke = true;
            dragStart = point;
            dragEnd = preDrag = dragStart;
        }

        if (Input.GetButton(0) && mStroke)
        {
            dragEnd = point;
            Brush(dragEnd, preDrag);
        }

        if (Input.GetButtonUp(0))
        {
            mStroke = false;
            dragStart = dragEnd = preDrag = Vector2.Zero;
        }
        else if (mStroke)
        {
            preDrag = dragEnd;
        }
    }

    private void Cursor(bool shown)
    {
        if (objBrush is not null && objBrush.SceneObject.ActiveSelf != shown)
        {
            objBrush.SceneObject.SetActive(shown);
        }
    }

    /// <summary>The brush: its radius in wall pixels, how hard it covers, and the slider's range.</summary>
    public sealed class BrushTool
    {
        public float width = 10f;
        public float hardness = 2f;
        public int widthMin = 3;
        public int widthMax = 40;
    }
}
