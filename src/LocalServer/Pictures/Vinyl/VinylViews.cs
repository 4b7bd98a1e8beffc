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
            FitAngle(mesh, distance, lift, f),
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

    // the garage's three-quarter picture is the side picture squeezed and sheared; the turn and the
    // placing that bring the mesh's near side closest onto it are found by trying
    private static VinylView FitAngle(CarMesh mesh, float distance, float lift, float f)
    {
        var picture = SidePainter.ViewOf(true);
        var outline = mesh.Profile.Outline.Where((_, i) => i % 3 == 0).ToList();
        VinylView? best = null;
        var bestError = float.MaxValue;
        for (var angle = 150f; angle <= 172f; angle += 1f)
        {
            var view = Placed(new VinylView("vinylAngle", Fov, angle, 1f, Vector3.Zero), mesh, distance, lift, 0f);
            for (var pass = 0; pass < 3; pass++)
            {
                var offset = Vector2.Zero;
                foreach (var p in outline)
                {
                    offset += Target(p, picture) - (view.Project(Near(mesh, p)) ?? Vector2.Zero);
                }

                offset /= outline.Count;
                var z = distance + (view.Translate.Z - distance);
                view = view with { Translate = view.Translate + new Vector3(offset.X * z / f, offset.Y * z / f, 0) };
            }

            var error = outline.Sum(p => Vector2.DistanceSquared(Target(p, picture), view.Project(Near(mesh, p)) ?? Vector2.Zero));
            if (error < bestError)
            {
                bestError = error;
                best = view;
            }
        }

        return best!;
    }

    private static Vector3 Near(CarMesh mesh, Vector2 p) =>
        new((p.X - (CarProfile.PictureWidth / 2f)) * CarMesh.Metre, (CarProfile.Floor - p.Y) * CarMesh.Metre, mesh.HalfWidth * 0.93f);

    // a garage picture pixel in the mask frame: scaled to the view picture, which stands on the mask's bottom middle
    private static Vector2 Target(Vector2 p, Matrix3x2 picture)
    {
        var q = Vector2.Transform(p, picture);
        return new(((VinylView.MaskWidth - 760) / 2f) + (PictureScale * q.X), (VinylView.MaskHeight - 380) + (PictureScale * q.Y));
    }

    // the nearest point of the turned car goes to the given distance, the floor to the picture's floor row
    private static VinylView Placed(VinylView view, CarMesh mesh, float distance, float lift, float shiftX)
    {
        var near = mesh.Vertices.Min(v => view.Place(v).Z);
        return view with { Translate = new Vector3(shiftX, lift, distance - near) };
    }
}
