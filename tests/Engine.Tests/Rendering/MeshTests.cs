using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>A unit square in the z = 0 plane made of two triangles, uv = xy.</summary>
    private static Mesh Square() => new()
    {
        Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)],
        Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    [Theory]
    [InlineData(0.2f, 0.7f, 0)]
    [InlineData(0.7f, 0.2f, 1)]
    public void A_hit_names_its_triangle_and_its_barycentric_weights(float x, float y, int triangle)
    {
        var mesh = Square();
        Assert.True(mesh.Raycast(new Ray(new Vector3(x, y, -5f), Vector3.UnitZ), out var hit));
        Assert.Equal(triangle, hit.TriangleIndex);
        Assert.Equal(5f, hit.Distance, 4);
        Assert.Equal(new Vector3(x, y, 0f), hit.Point);

        // the weights rebuild the point from the triangle's corners, and the uv from theirs
        var t = mesh.Triangles.AsSpan(triangle * 3, 3);
        var rebuilt = (mesh.Vertices[t[0]] * hit.Barycentric.X) + (mesh.Vertices[t[1]] * hit.Barycentric.Y) + (mesh.Vertices[t[2]] * hit.Barycentric.Z);
        Assert.True(Vector3.Distance(rebuilt, hit.Point) < 1e-5f);
        Assert.Equal(1f, hit.Barycentric.X + hit.Barycentric.Y + hit.Barycentric.Z, 5);
        Assert.True(Vector2.Distance(new Vector2(x, y), hit.Uv) < 1e-5f);
    }

    [Theory]
    [InlineData(1.5f, 0.5f, 1f)]
    [InlineData(0.5f, 0.5f, -1f)]
    public void Rays_beside_or_pointing_away_miss(float x, float y, float dz) =>
        Assert.False(Square().Raycast(new Ray(new Vector3(x, y, -5f), new Vector3(0f, 0f, dz)), out _));

    [Fact]
    public void The_nearest_of_two_layers_is_hit_from_either_side()
    {
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0), new(0, 0, 2), new(0, 1, 2), new(1, 0, 2)],
            Triangles = [3, 4, 5, 0, 1, 2],
        };
        Assert.True(mesh.Raycast(new Ray(new Vector3(0.2f, 0.2f, -1f), Vector3.UnitZ), out var front));
        Assert.Equal(1, front.TriangleIndex);
        Assert.True(mesh.Raycast(new Ray(new Vector3(0.2f, 0.2f, 5f), -Vector3.UnitZ), out var back));
        Assert.Equal(0, back.TriangleIndex);
        Assert.Equal(3f, back.Distance, 4);
    }

    [Fact]
    public void A_world_ray_cast_honours_the_placement_and_reports_world_distances()
    {
        var placement = Matrix4x4.CreateScale(4f) * Matrix4x4.CreateTranslation(10f, 0f, 3f);
        Assert.True(Square().Raycast(new Ray(new Vector3(12f, 1f, 0f), Vector3.UnitZ), placement, out var hit));
        Assert.Equal(3f, hit.Distance, 4);
        Assert.Equal(new Vector2(0.5f, 0.25f), hit.Uv);
        Assert.False(Square().Raycast(new Ray(new Vector3(12f, 1f, 0f), Vector3.UnitZ), placement, out _, maxDistance: 2f));
    }

    [Fact]
    public void Broken_indices_are_skipped_instead_of_throwing()
    {
        var mesh = Square();
        mesh.Triangles = [0, 1, 99, 0, 2, 3];
        Assert.True(mesh.Raycast(new Ray(new Vector3(0.7f, 0.2f, -1f), Vector3.UnitZ), out var hit));
        Assert.Equal(1, hit.TriangleIndex);
    }
}
