using System.Numerics;
using Velkor;

namespace LocalServer.Pictures.Vinyl;

/// <summary>
/// The editor's three views of a car model, set so that the mesh lands where the garage pictures
/// draw the car: the side view's near side matches the side picture scaled by 760/1024 and standing
/// on the bottom edge of the 760 × 570 view picture; the angle view turns the nose towards the
/// camera; the front view looks at the nose.
/// </summary>
internal static class VinylViews
{
    public const float Fov = 20f;

    /// <summary>Garage picture pixels to view picture pixels.</summary>
    public const float PictureScale = 760f / 1024f;

    public static VinylView[] Of(int modelId)
    {
        var mesh = new CarMesh(modelId);
        var f = VinylView.MaskHeight / 2f / MathF.Tan(Fov * MathF.PI / 360f);

        // at this distance a metre of the near side spans the picture's pixels per metre
        var distance = f * CarMesh.Metre / PictureScale;
        var floorRow = (VinylView.MaskHeight - 380) + (PictureScale * CarProfile.Floor);
        var lift = (floorRow - (VinylView.MaskHeight / 2f)) * distance / f;
        return
        [
            Placed(new VinylView("vinylSide", Fov, 180f, 1f, Vector3.Zero), mesh, distance, lift, 0f),
            Placed(new VinylView("vinylAngle", Fov, 152f, 1f, Vector3.Zero), mesh, distance, lift, -40 * PictureScale * distance / f),
            Placed(new VinylView("vinylClose", Fov, 90f, 1f, Vector3.Zero), mesh, distance, lift, 0f),
        ];
    }

    /// <summary>The "carVinylParams" record: the three views' eight values, then the race's four.</summary>
    public static ExpandoObject Params(int modelId)
    {
        var record = new ExpandoObject();
        foreach (var view in Of(modelId))
        {
            record[view.Prefix + "FOV"] = view.Fov;
            record[view.Prefix + "Angle"] = view.Angle;
            record[view.Prefix + "Scale"] = view.Scale;
            record[view.Prefix + "TranslateX"] = view.Translate.X;
            record[view.Prefix + "TranslateY"] = view.Translate.Y;
            record[view.Prefix + "TranslateZ"] = view.Translate.Z;
            record[view.Prefix + "ShiftX"] = 0f;
            record[view.Prefix + "ShiftY"] = 0f;
        }

        record["vinylRaceScaleX"] = 1f;
        record["vinylRaceScaleY"] = 1f;
        record["vinylRaceOffsetX"] = 0f;
        record["vinylRaceOffsetY"] = 0f;
        return record;
    }

    // the nearest point of the turned car goes to the given distance, the floor to the picture's floor row
    private static VinylView Placed(VinylView view, CarMesh mesh, float distance, float lift, float shiftX)
    {
        var near = mesh.Vertices.Min(v => view.Place(v).Z);
        return view with { Translate = new Vector3(shiftX, lift, distance - near) };
    }
}
