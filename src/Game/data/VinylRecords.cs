using Velkor;

// The vinyl answer: the views of the editor and the stickers of a livery.

/// <summary>The "vinyl.get" answer.</summary>
public class DC_Vinyl : DataClass
{
    public int carVinylID;
    public DC_VinylParams? carVinylParams;
    public List<DC_VinylSticker>? list;
}

/// <summary>The editor's three views, eight values each, then the race view's scale and offset.</summary>
public class DC_VinylParams
{
    public float vinylSideFOV;
    public float vinylSideAngle;
    public float vinylSideScale;
    public float vinylSideTranslateX;
    public float vinylSideTranslateY;
    public float vinylSideTranslateZ;
    public float vinylSideShiftX;
    public float vinylSideShiftY;
    public float vinylAngleFOV;
    public float vinylAngleAngle;
    public float vinylAngleScale;
    public float vinylAngleTranslateX;
    public float vinylAngleTranslateY;
    public float vinylAngleTranslateZ;
    public float vinylAngleShiftX;
    public float vinylAngleShiftY;
    public float vinylCloseFOV;
    public float vinylCloseAngle;
    public float vinylCloseScale;
    public float vinylCloseTranslateX;
    public float vinylCloseTranslateY;
    public float vinylCloseTranslateZ;
    public float vinylCloseShiftX;
    public float vinylCloseShiftY;
    public float vinylRaceScaleX;
    public float vinylRaceScaleY;
    public float vinylRaceOffsetX;
    public float vinylRaceOffsetY;
}

/// <summary>One sticker of a livery.</summary>
public class DC_VinylSticker
{
    public string? stringID;
    public int id;
    public int color;
    public int index;
    public int vinylID;
    public DC_VinylPosition? position;
    public DC_VinylMatrix? matrix;

    /// <summary>The sticker as a dynamic record; position and matrix are required.</summary>
    public ExpandoObject ToExpandoObject()
    {
        DC_VinylPosition p = position ?? throw new InvalidOperationException("Sticker has no position.");
        DC_VinylMatrix m = matrix ?? throw new InvalidOperationException("Sticker has no matrix.");
        var record = new ExpandoObject();
        record["id"] = id;
        record["stringID"] = stringID;
        record["color"] = color;
        record["index"] = index;
        record["vinylID"] = vinylID;
        var pos = new ExpandoObject();
        pos["x"] = p.x;
        pos["y"] = p.y;
        pos["z"] = p.z;
        record["position"] = pos;
        var mat = new ExpandoObject();
        mat["a"] = m.a;
        mat["b"] = m.b;
        mat["c"] = m.c;
        mat["d"] = m.d;
        mat["tx"] = m.tx;
        mat["ty"] = m.ty;
        record["matrix"] = mat;
        return record;
    }
}

public class DC_VinylPosition
{
    public float x;
    public float y;
    public float z;
}

/// <summary>A 2D affine matrix.</summary>
public class DC_VinylMatrix
{
    public float a;
    public float b;
    public float c;
    public float d;
    public float tx;
    public float ty;
}

/// <summary>The "customize.getKey" answer: the upload key for pictures made in the editor.</summary>
public class DC_CustomizeGetKey : DataClass
{
    public string? key;
}
