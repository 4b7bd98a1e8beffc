using Velkor;

/// <summary>
/// What a save sends: the stickers new since the load, the loaded ones changed, and the ids of
/// the loaded ones no longer there, matched by id. Positions and matrices go through a decode and
/// a re-encode on the way, so they are compared with a small tolerance: an untouched sticker is
/// not a change. A loaded sticker the editor never showed (no catalogue entry, no picture) was
/// not removed by the player and is never sent as a removal.
/// </summary>
public sealed class VinylSaveDiff
{
    /// <summary>Relative tolerance of the matrix numbers (texture units up to a few thousand).</summary>
    public const float MATRIX_TOLERANCE = 1e-4f;

    /// <summary>Tolerance of the position, in the mesh's metres (a drag moves a sticker by millimetres at least).</summary>
    public const float POSITION_TOLERANCE = 1e-5f;

    public List<ExpandoObject> listAdd { get; } = [];

    public List<int> listRemove { get; } = [];

    public List<ExpandoObject> listChange { get; } = [];

    public bool IsEmpty => listAdd.Count == 0 && listRemove.Count == 0 && listChange.Count == 0;

    /// <summary>Compares the exported records (float form) with the loaded stickers; <paramref name="shown"/> tells the loaded ids the editor showed.</summary>
    public static VinylSaveDiff Compute(IEnumerable<ExpandoObject> exported, IEnumerable<DC_VinylSticker>? loaded, Func<int, bool> shown)
    {
        ArgumentNullException.ThrowIfNull(exported);
        ArgumentNullException.ThrowIfNull(shown);
        var diff = new VinylSaveDiff();
        var notSeen = (loaded ?? []).Where(s => s is not null).ToList();
        foreach (var record in exported)
        {
            var id = record["id"] is int i ? i : 0;
            var index = notSeen.FindIndex(s => s.id == id);
            if (index < 0)
            {
                diff.listAdd.Add(record);
                continue;
            }

            var stored = notSeen[index];
            notSeen.RemoveAt(index);
            if (!Same(record, stored))
            {
                diff.listChange.Add(record);
            }
        }

        diff.listRemove.AddRange(notSeen.Where(s => shown(s.id)).Select(s => s.id));
        return diff;
    }

    /// <summary>True when the record holds the stored sticker's layer, colour, place and matrix.</summary>
    public static bool Same(ExpandoObject record, DC_VinylSticker stored)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(stored);
        if (record["index"] is not int index || index != stored.index || record["color"] is not int color || color != stored.color)
        {
            return false;
        }

        if (record["position"] is not ExpandoObject p || stored.position is not { } sp
            || !Near(p["x"], sp.x, POSITION_TOLERANCE, POSITION_TOLERANCE) || !Near(p["y"], sp.y, POSITION_TOLERANCE, POSITION_TOLERANCE)
            || !Near(p["z"], sp.z, POSITION_TOLERANCE, POSITION_TOLERANCE))
        {
            return false;
        }

        return record["matrix"] is ExpandoObject m && stored.matrix is { } sm
            && Near(m["a"], sm.a) && Near(m["b"], sm.b) && Near(m["c"], sm.c) && Near(m["d"], sm.d)
            && Near(m["tx"], sm.tx) && Near(m["ty"], sm.ty);
    }

    private static bool Near(object? value, float stored, float absolute = MATRIX_TOLERANCE, float relative = MATRIX_TOLERANCE)
    {
        if (value is not float f)
        {
            return false;
        }

        var scale = Math.Max(Math.Abs(f), Math.Abs(stored));
        return Math.Abs(f - stored) <= Math.Max(absolute, relative * scale);
    }
}
