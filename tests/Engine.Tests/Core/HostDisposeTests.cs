/*
 * Checks that disposing a host turns IsAlive false for what was made under it: an object kept
 * across scenes, a plain object, its child and a behaviour.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class HostDisposeTests
{
    [Fact]
    public void Objects_of_a_finished_host_are_gone_even_when_a_static_field_still_holds_them()
    {
        SceneObject kept, plain;
        Recorder behaviour;
        using (new HeadlessHost())
        {
            kept = new SceneObject("kept");
            SceneObject.KeepAcrossScenes(kept);
            plain = new SceneObject("plain");
            var child = new SceneObject("child");
            child.Transform.SetParent(plain.Transform, false);
            behaviour = Recorder.Make("r", []);
            Assert.True(kept.IsAlive && plain.IsAlive && behaviour.IsAlive);
        }

        Assert.False(kept.IsAlive, "an object kept across scenes outlived its host");
        Assert.False(plain.IsAlive, "a scene object outlived its host");
        // The child is reached through its dead parent, so the transform tree must stay readable
        // after the host is gone.
        Assert.False(plain.Transform.GetChild(0).SceneObject.IsAlive, "a child outlived its host");
        Assert.False(behaviour.IsAlive, "a behaviour outlived its host");
    }
}
