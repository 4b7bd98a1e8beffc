using System.Numerics;
using Engine;
using LocalServer.Pictures.Vinyl;

namespace LocalServer.Tests;

/// <summary>The car mesh's texture is laid out so that a sticker placed on a surface shows on that surface in the views that see it.</summary>
public sealed class VinylLayoutTests
{
    // the body point a texture point lies on: found in the triangle whose texture corners hold it, as the editor does
    private static Vector3? PointAt(CarMesh mesh, Vector2 uv)
    {
        var t = mesh.Triangles;
        for (var i = 0; i < t.Count; i += 3)
        {
            Vector2 a = mesh.Uv[t[i]], b = mesh.Uv[t[i + 1]], c = mesh.Uv[t[i + 2]];
            var d = ((b.Y - c.Y) * (a.X - c.X)) + ((c.X - b.X) * (a.Y - c.Y));
            if (MathF.Abs(d) < 1e-9f)
            {
                continue;
            }

            var w0 = (((b.Y - c.Y) * (uv.X - c.X)) + ((c.X - b.X) * (uv.Y - c.Y))) / d;
            var w1 = (((c.Y - a.Y) * (uv.X - c.X)) + ((a.X - c.X) * (uv.Y - c.Y))) / d;
            var w2 = 1 - w0 - w1;
            if (w0 >= 0 && w1 >= 0 && w2 >= 0)
            {
                return (w0 * mesh.Vertices[t[i]]) + (w1 * mesh.Vertices[t[i + 1]]) + (w2 * mesh.Vertices[t[i + 2]]);
            }
        }

        return null;
    }

    [Theory]
    [InlineData(3, 0.5f, 0.08f, "side_vinyl.png", true)]
    [InlineData(3, 0.5f, 0.08f, "angle_vinyl.png", true)]
    [InlineData(3, 0.9f, 0.76f, "close_vinyl.png", true)]
    [InlineData(11, 0.35f, 0.1f, "side_vinyl.png", true)]
    [InlineData(11, 0.2f, 0.1f, "side_vinyl.png", false)]
    public void A_sticker_on_the_texture_shows_where_its_surface_is_seen(int model, float u, float v, string mask, bool seen)
    {
        var mesh = new CarMesh(model);
        var point = PointAt(mesh, new Vector2(u, v));
        Assert.True(point.HasValue, "no surface at " + u + "," + v);
        var view = VinylViews.Of(model)[VinylMasks.ViewOf(mask)];
        var image = VinylMasks.Draw(model, mask)!;
        var at = view.Project(point.Value)!.Value;

        // the near side in the side and three-quarter views, the hood in the front view; not where a wheel stands
        var alpha = image.GetPixel32((int)at.X, image.Height - 1 - (int)at.Y).A;
        Assert.True(seen ? alpha > 200 : alpha < 50, mask + " at " + at + " has alpha " + alpha);
    }
}
