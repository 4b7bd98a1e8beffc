using BenchmarkDotNet.Attributes;
using Engine;
using LocalServer.Content;

namespace Bench.Garage;

/// <summary>
/// One headless frame of the garage's side view with its car layers loaded and the top and
/// bottom bars over it, the draw list recorded as the real renderer would get it.
/// </summary>
[MemoryDiagnoser]
public class GarageFrameBench
{
    private HeadlessHost _host = null!;
    private RecordingRenderer _renderer = null!;
    private ContentServer _content = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _renderer = new RecordingRenderer();
        _host.Renderer = _renderer;
        _content = GarageSideView.Open(() =>
        {
            _host.Step();
            return true;
        });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _content.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public int Frame()
    {
        _host.Step();
        return _renderer.LastFrame.Count;
    }
}
