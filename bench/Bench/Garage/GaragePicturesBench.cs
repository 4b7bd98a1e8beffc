using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using LocalServer.Pictures;

namespace Bench.Garage;

/// <summary>
/// The four picture bundles the garage asks for at launch, asked at once as the client does: painted
/// by a fresh content server (the baseline, a first launch), and read back from the disk by one that
/// painted them in an earlier run (every later launch).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class GaragePicturesBench
{
    private static readonly string[] GarageBundles =
    [
        "/rb2/client/Android/cars/1/garage_1_side",
        "/rb2/client/Android/cars/1/garage_1_front",
        "/rb2/client/Android/cars/1/garage_disks_w1",
        "/rb2/en/client/Android/backs/garage",
    ];

    private string mFolder = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        mFolder = Directory.CreateTempSubdirectory("pictures-bench").FullName;
        Ask(new GaragePictures(new PictureStore(mFolder)));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(mFolder, recursive: true);

    [Benchmark(Baseline = true)]
    public long PaintedAtFirstLaunch() => Ask(new GaragePictures());

    [Benchmark]
    public long ReadBackAtLaterLaunches() => Ask(new GaragePictures(new PictureStore(mFolder)));

    private static long Ask(GaragePictures pictures)
    {
        long bytes = 0;
        Parallel.ForEach(GarageBundles, path => Interlocked.Add(ref bytes, pictures.Get(path)?.Length ?? 0));
        return bytes;
    }
}
