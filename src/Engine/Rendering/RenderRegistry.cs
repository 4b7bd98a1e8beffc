/*
 * Holds cameras and drawables and sorts them in place on request. Registration is unique:
 * drawables carry a Registered flag, while cameras are searched for in the list. Both sorts are
 * insertion sorts, close to a single pass when the previous order still holds, and they return the
 * live lists, so a caller must not add or remove entries while iterating.
 */
namespace Engine;

/// <summary>The enabled cameras and drawables of one world, kept in drawing order without allocating per frame.</summary>
internal sealed class RenderRegistry
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Drawable> _drawables = [];
    private long _sequence;

    public static RenderRegistry Current => World.Current.Render;

    public static RenderRegistry For(World world) => world.Render;

    public int DrawableCount => _drawables.Count;

    public void Add(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    public void Remove(Camera camera) => _cameras.Remove(camera);

    public void Add(Drawable drawable)
    {
        // The flag and the sequence number live on the drawable itself, so it can belong to one
        // registry at a time.
        if (drawable.Registered)
        {
            return;
        }

        drawable.Registered = true;
        // Removing and adding again gives a higher number, which moves the drawable behind its
        // equals.
        drawable.Sequence = ++_sequence;
        _drawables.Add(drawable);
    }

    public void Remove(Drawable drawable)
    {
        if (!drawable.Registered)
        {
            return;
        }

        drawable.Registered = false;
        _drawables.Remove(drawable);
    }

    /// <summary>Cameras by depth; equal depths keep the order they were enabled in.</summary>
    public List<Camera> SortedCameras()
    {
        // Disabled cameras are dropped, not just skipped; they need another Add to come back.
        _cameras.RemoveAll(static c => !c.IsActiveAndEnabled);
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            // The strict comparison keeps ties in place.
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }

            _cameras[j + 1] = c;
        }

        return _cameras;
    }

    /// <summary>Drawables by sorting order, then by the order they were enabled in.</summary>
    public List<Drawable> SortedDrawables()
    {
        for (var i = 1; i < _drawables.Count; i++)
        {
            var d = _drawables[i];
            var j = i - 1;
            while (j >= 0 && Before(d, _drawables[j]))
            {
                _drawables[j + 1] = _drawables[j];
                j--;
            }

            _drawables[j + 1] = d;
        }

        return _drawables;
    }

    /// <summary>
    /// Sequence settles ties whatever the list's current order. If B (2) sorts ahead of A (1) and
    /// then returns to A's sorting order, A comes first again.
    /// </summary>
    private static bool Before(Drawable a, Drawable b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.Sequence < b.Sequence;
}
