/*
 * Checks how transforms combine poses, convert Euler angles and keep their place in the hierarchy.
 * Each test runs inside its own HeadlessHost, which is disposed afterwards. Scene objects are
 * created directly and parented through SetParent, with positions compared by distance to absorb
 * floating-point error.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void World_pose_composes_parent_scale_rotation_and_position()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform, false);
        // The parent scales (0,0,1) to (0,0,2), turns it to (2,0,0) and moves it by 10, which
        // gives (12,0,0).
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // +90 about y turns forward (z) into right (x), left-handed
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(new Vector3(1, 0, 0), child.Transform.Forward);
        AssertNear(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));

        // Detaching with the world pose kept folds the parent's scale and turn into the child's
        // own local values.
        child.Transform.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(12, 0, 0), child.Transform.LocalPosition);
        AssertNear(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Equal(90f, child.Transform.LocalEulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 200f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 120f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // Rotations are compared rather than angles, since different Euler triples can mean the
        // same turn. Abs is needed because q and -q are the same rotation.
        var back = Euler.ToDegrees(Euler.FromDegrees(x, y, z));
        var q1 = Euler.FromDegrees(x, y, z);
        var q2 = Euler.FromDegrees(back);
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"{back}");
    }

    [Fact]
    public void Children_keep_order_sibling_index_and_paths_and_finds_go_depth_first()
    {
        var root = new SceneObject("Root");
        var a = Child("A", root);
        var b = Child("B", root);
        var deep = Child("Target", a);
        var shallow = Child("Target", b);
        // Moving B to the front pushes A to index 1, and a depth-first search now meets B's Target
        // before A's.
        b.Transform.SetSiblingIndex(0);
        Assert.Same(b.Transform, root.Transform.GetChild(0));
        Assert.Equal(1, a.Transform.SiblingIndex);
        Assert.Equal("Root/A/Target", deep.Path);
        Assert.Same(shallow, root.FindInChildren("Target"));
        Assert.Same(deep, SceneObject.Find("Root/A/Target"));
        Assert.Same(deep, root.Transform.Find("A/Target")!.SceneObject);
        // Deactivating A hides its subtree from the static path lookup, while FindInChildren still
        // reaches it.
        a.SetActive(false);
        Assert.Null(SceneObject.Find("Root/A/Target"));
        Assert.Same(deep, root.FindInChildren("A")!.FindInChildren("Target"));
        Assert.False(root.Transform.IsChildOf(deep.Transform));
        // Parenting the root under its own descendant would close a loop, so the call leaves its
        // parent null.
        root.Transform.SetParent(deep.Transform);
        Assert.Null(root.Transform.Parent);
    }

    private static SceneObject Child(string name, SceneObject parent)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
