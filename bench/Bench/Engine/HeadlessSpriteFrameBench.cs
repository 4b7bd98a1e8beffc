using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench.Engine;

/// <summary>
/// One headless frame with 1,000 behaviours and 500 sprites under a UI camera, the draw list
/// built and recorded each frame as the real renderer would get it.
/// </summary>
[MemoryDiagnoser]
public class HeadlessSpriteFrameBench
{
    private HeadlessHost _host = null!;
    private RecordingRenderer _renderer = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _renderer = new RecordingRenderer();
        _host.Renderer = _renderer;
        var cam = new SceneObject("ui");
        cam.Transform.Position = new Vector3(640f, 360f, -10f);
        cam.AddComponent<Camera>().OrthographicSize = 360f;

        var root = new SceneObject("root");
        for (var i = 0; i < 1000; i++)
        {
            var obj = new SceneObject("b");
            obj.Transform.SetParent(root.Transform, false);
            obj.AddComponent<Spinner>();
        }

        var textures = new[] { new Texture(16, 16), new Texture(32, 32), new Texture(8, 8) };
        for (var i = 0; i < 500; i++)
        {
            var obj = new SceneObject("sprite");
            obj.Transform.SetParent(root.Transform, false);
            obj.Transform.LocalPosition = new Vector3(i % 40 * 32f, i / 40 * 32f, 0f);
            var sprite = obj.AddComponent<SpriteRenderer>();
            sprite.Texture = textures[i % textures.Length];
            sprite.Size = new Vector2(30f, 30f);
            sprite.SortingOrder = i % 5;
        }

        // past Start, the first fixed steps and the draw list's growth, into the steady state
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host.Step();
        return _renderer.LastFrame.Count;
    }

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Time.DeltaTime);
    }
}
