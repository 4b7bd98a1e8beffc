using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Engine;

/// <summary>One headless frame of a scene with 1,000 behaviours that each do a trivial Update.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = new SceneObject("root");
        for (var i = 0; i < 1000; i++)
        {
            var obj = new SceneObject("b");
            obj.Transform.SetParent(root.Transform, false);
            obj.AddComponent<Spinner>();
            obj.AddComponent<Idle>();
        }

        // past Start and the first fixed steps, into the steady state
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected override void Update() => _angle += Time.DeltaTime;
    }

    // a behaviour with no hooks of its own must cost the frame nothing
    private sealed class Idle : Behaviour
    {
    }
}
