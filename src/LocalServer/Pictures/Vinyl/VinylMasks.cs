using System.Numerics;
using Engine;

namespace LocalServer.Pictures.Vinyl;

/// <summary>
/// The view masks of the vinyl editor: white where the painted body shows in a view, clear
/// elsewhere (background, glass, the wheels' place). Drawn from the same mesh and views the editor
/// uses, with a depth test at twice the size and averaged down, so a sticker shows exactly where
/// it lies on the paint and the edges are smooth.
/// </summary>
internal static class VinylMasks
{
    private const int Super = 2;

    /// <summary>The mask file of each view, in view order: angle, side, front.</summary>
    public static IReadOnlyList<string> Files { get; } = ["angle_vinyl.png", "side_vinyl.png", "close_vinyl.png"];

    /// <summary>The vinyl view (of <see cref="VinylViews.Of"/>) a mask file belongs to: side 0, angle 1, front 2.</summary>
    public static int ViewOf(string file) => file switch
    {
        "side_vinyl.png" => 0,
        "angle_vinyl.png" => 1,
        "close_vinyl.png" => 2,
        _ => -1,
    };

    /// <summary>The mask of a view by its file name; null for another name.</summary>
    public static Image? Draw(int modelId, string file)
    {
        var index = ViewOf(file);
        if (index < 0)
        {
            return null;
        }

        var mesh = new CarMesh(modelId);
        var view = VinylViews.Of(modelId)[index];
        int w = VinylView.MaskWidth * Super, h = VinylView.MaskHeight * Super;
        var depth = new float[w * h];
        Array.Fill(depth, float.MaxValue);
        var hit = new int[w * h];
        var at3 = new Vector3[w * h];
        var tris = mesh.Triangles;
        for (var i = 0; i < tris.Count; i += 3)
        {
            var corners = new Vector3[3];
            var world = new Vector3[3];
            var ok = true;
            for (var k = 0; k < 3 && ok; k++)
            {
                var v = mesh.Vertices[tris[i + k]];
                if (view.Project(v) is { } p)
                {
                    corners[k] = new Vector3(p.X * Super, p.Y * Super, view.Place(v).Z);
                    world[k] = v;
                }
                else
                {
                    ok = false;
                }
            }

            if (ok)
            {
                Raster(corners, world, w, h, depth, hit, at3, (i / 3) + 1);
            }
        }

        // each covered pixel is judged at the body point it shows, so glass and wheel edges come out smooth
        var paint = new bool[w * h];
        for (var p = 0; p < paint.Length; p++)
        {
            paint[p] = hit[p] > 0 && (mesh.OnTop[hit[p] - 1] || IsSide(mesh, hit[p] - 1) ? mesh.IsPainted(at3[p], mesh.OnTop[hit[p] - 1]) : true);
        }

        // and never past the car the garage draws: the body picture of the view bounds the mask
        var body = (index == 2 ? FrontPainter.Close(modelId, 1, false) : SidePainter.Body(modelId, 1, index == 1)).ToImage();
        var image = new Image(VinylView.MaskWidth, VinylView.MaskHeight);
        for (var y = 0; y < VinylView.MaskHeight; y++)
        {
            for (var x = 0; x < VinylView.MaskWidth; x++)
            {
                var n = 0;
                for (var sy = 0; sy < Super; sy++)
                {
                    for (var sx = 0; sx < Super; sx++)
                    {
                        n += paint[(((y * Super) + sy) * w) + (x * Super) + sx] ? 1 : 0;
                    }
                }

                var alpha = n * BodyAlpha(body, x, y) / (Super * Super);
                if (alpha > 0)
                {
                    // image rows count from the bottom
                    image.SetPixel(x, VinylView.MaskHeight - 1 - y, new Color32(255, 255, 255, (byte)alpha));
                }
            }
        }

        return image;
    }

    // pixel centres inside the triangle take its depth when nearer, and its kind with it
    // the body picture's cover at a mask pixel (rows from the top): the picture scaled to the view
    // picture's width and standing on the mask's bottom middle
    private static int BodyAlpha(Image body, int x, int y)
    {
        var px = (int)((x + 0.5f - ((VinylView.MaskWidth - 760) / 2f)) / VinylViews.PictureScale);
        var py = (int)((y + 0.5f - (VinylView.MaskHeight - 380)) / VinylViews.PictureScale);
        return body.Contains(px, py) ? body.GetPixel32(px, body.Height - 1 - py).A : 0;
    }

    // the side bands come first in the triangle list; caps are last
    private static bool IsSide(CarMesh mesh, int triangle) => triangle < mesh.OnTop.Count - mesh.CapTriangles;

    private static void Raster(Vector3[] c, Vector3[] world, int w, int h, float[] depth, int[] hit, Vector3[] at3, int triangle)
    {
        var area = ((c[1].X - c[0].X) * (c[2].Y - c[0].Y)) - ((c[1].Y - c[0].Y) * (c[2].X - c[0].X));
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(c[0].X, MathF.Min(c[1].X, c[2].X))));
        var x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(c[0].X, MathF.Max(c[1].X, c[2].X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(c[0].Y, MathF.Min(c[1].Y, c[2].Y))));
        var y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(c[0].Y, MathF.Max(c[1].Y, c[2].Y))));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                var b0 = (((c[1].X - px) * (c[2].Y - py)) - ((c[1].Y - py) * (c[2].X - px))) / area;
                var b1 = (((c[2].X - px) * (c[0].Y - py)) - ((c[2].Y - py) * (c[0].X - px))) / area;
                var b2 = 1 - b0 - b1;
                if (b0 < -1e-4f || b1 < -1e-4f || b2 < -1e-4f)
                {
                    continue;
                }

                var z = (b0 * c[0].Z) + (b1 * c[1].Z) + (b2 * c[2].Z);
                var at = (y * w) + x;
                if (z < depth[at])
                {
                    depth[at] = z;
                    hit[at] = triangle;
                    at3[at] = (b0 * world[0]) + (b1 * world[1]) + (b2 * world[2]);
                }
            }
        }
    }
}
