/*
 * Checks the camera's mapping between world points, screen pixels and rays, for perspective and
 * orthographic views. The host gives a 1280 by 720 screen, so its centre is (640,360) and pixel
 * rows count upward from the bottom. Most tests build a camera with Perspective, project a point
 * and compare pixels; others go back through ScreenPointToRay or hit a mesh with the resulting
 * ray.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new(1280, 720);

    public void Dispose() => _host.Dispose();

    private static Camera Perspective(Vector3 at, float fov = 60f)
    {
        var so = new SceneObject("cam");
        so.Transform.Position = at;
        var cam = so.AddComponent<Camera>();
        // Orthographic has to be switched off for FieldOfView to shape the view; the orthographic
        // test below leaves it alone.
        cam.Orthographic = false;
        cam.FieldOfView = fov;
        return cam;
    }

    [Fact]
    public void Left_handed_space_x_is_right_y_is_up_z_is_forward()
    {
        var cam = Perspective(Vector3.Zero);
        var center = cam.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        // Z carries the distance along the view direction, here 10, so a point behind the camera
        // comes out negative.
        Assert.Equal(new Vector3(640f, 360f, 10f), center);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1f, 0f, 10f)).X > 640f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0f, 1f, 10f)).Y > 360f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0f, 0f, -10f)).Z < 0f);
    }

    [Fact]
    public void The_vertical_field_of_view_spans_the_viewport_height()
    {
        var cam = Perspective(Vector3.Zero, fov: 90f);
        // at 90 degrees the top edge at distance d is d up
        Assert.Equal(720f, cam.WorldToScreenPoint(new Vector3(0f, 5f, 5f)).Y, 2);
        // Half the height, 360 pixels, covers 5 units at distance 5. The same scale holds
        // sideways, so x lands at 640 + 360 = 1000, whatever the screen width.
        Assert.Equal(640f + (360f * 5f / 5f), cam.WorldToScreenPoint(new Vector3(5f, 0f, 5f)).X, 2);
    }

    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(10f, 700f)]
    [InlineData(1200f, 33f)]
    public void A_screen_ray_passes_through_what_projects_to_that_pixel(float px, float py)
    {
        var cam = Perspective(new Vector3(1f, 2f, -3f));
        cam.Transform.Rotation = Euler.FromDegrees(10f, 30f, 0f);
        var ray = cam.ScreenPointToRay(new Vector2(px, py));
        // Any distance along the ray should project back to the starting pixel; 7 is one sample,
        // taken with a moved and turned camera.
        var p = ray.GetPoint(7f);
        var back = cam.WorldToScreenPoint(p);
        Assert.Equal(px, back.X, 1);
        Assert.Equal(py, back.Y, 1);
    }

    [Fact]
    public void Viewports_count_from_the_bottom_left_of_the_target()
    {
        var cam = Perspective(Vector3.Zero);
        // The rect is in fractions of the target: half of 1280 by 720 starting at x=640. A point
        // straight ahead falls in the middle of that part, (640 + 320, 180).
        cam.ViewportRect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Rect(640f, 0f, 640f, 360f), cam.PixelRect);
        Assert.Equal(new Vector2(960f, 180f), Flat(cam.WorldToScreenPoint(new Vector3(0f, 0f, 4f))));

        // With a target texture the same fractions apply to its 200 by 100 pixels instead of the
        // screen.
        cam.TargetTexture = new RenderTarget(200, 100);
        Assert.Equal(new Rect(100f, 0f, 100f, 50f), cam.PixelRect);
    }

    [Fact]
    public void An_orthographic_ui_camera_maps_world_units_to_pixels()
    {
        var so = new SceneObject("ui");
        so.Transform.Position = new Vector3(640f, 360f, -10f);
        var cam = so.AddComponent<Camera>();
        // The size is half the visible height, so 360 shows 720 units on 720 pixels. With the
        // camera at (640,360), world x and y then equal pixel coordinates.
        cam.OrthographicSize = 360f;
        Assert.Equal(new Vector2(100f, 200f), Flat(cam.WorldToScreenPoint(new Vector3(100f, 200f, 0f))));
        var ray = cam.ScreenPointToRay(new Vector2(100f, 200f));
        Assert.Equal(Vector3.UnitZ, ray.Direction);
        Assert.Equal(100f, ray.Origin.X, 3);
        Assert.Equal(200f, ray.Origin.Y, 3);
    }

    [Fact]
    public void A_screen_ray_finds_the_mesh_under_the_pointer()
    {
        var cam = Perspective(new Vector3(0f, 0f, -5f));
        var quad = new SceneObject("quad");
        // The mesh spans 0 to 1 from its corner, so shifting it by half a unit puts its middle on
        // the camera axis, where the UV is (0.5,0.5).
        quad.Transform.Position = new Vector3(-0.5f, -0.5f, 0f);
        quad.AddComponent<MeshFilter>().Mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)],
            Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        var renderer = quad.AddComponent<MeshRenderer>();
        Assert.True(renderer.Raycast(cam.ScreenPointToRay(new Vector2(640f, 360f)), out var hit));
        Assert.Equal(new Vector2(0.5f, 0.5f), hit.Uv);
        Assert.False(renderer.Raycast(cam.ScreenPointToRay(new Vector2(5f, 5f)), out _));
    }

    /// <summary>
    /// Drops the depth and rounds to three decimals, so that exact equality works on projected
    /// points.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
