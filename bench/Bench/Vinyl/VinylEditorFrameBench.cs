using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using LocalServer.Pictures.Vinyl;

namespace Bench.Vinyl;

/// <summary>
/// Headless frames of the vinyl editor with 20 stickers on the local server's car mesh: a frame
/// with the active sticker dragged (ray cast, triangle search, its own picture drawn again) and
/// a frame that makes another sticker active (the other 19 cut from their atlas again and merged
/// behind and in front of it). The draw list and the blits are recorded as the real renderer would get them.
/// </summary>
[MemoryDiagnoser]
public class VinylEditorFrameBench
{
    private const int Stickers = 20;

    private HeadlessHost _host = null!;
    private VinylCar _car = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1280, 720) { Renderer = new RecordingRenderer() };
        var ui = UIRoot.Create("UI Root");
        var main = UIFactory.AddChild(ui.SceneObject, "Main");
        var screen = VinylEditorTemplate.Build(main);
        _car = screen.car!;
        _car.views = MeshViewParams.FromParams(new DC_VinylParams
        {
            vinylSideFOV = 20f, vinylSideAngle = 180f, vinylSideScale = 1f, vinylSideTranslateY = 1.51f, vinylSideTranslateZ = 12.05886f,
        });
        var mesh = new ObjParser().Parse(CarMeshText.Write(new CarMesh(1)), out var error) ?? throw new InvalidOperationException(error);
        _car.OnMeshLoaded(mesh);
        var picture = new Image(256, 256);
        picture.Fill(new Color32(255, 255, 255, 255));
        VinylChooseWindow.StickersAtlases = [UIAtlas.FromImages("stickers", [("shape_circle", picture)])];
        // the screen hides its content when it first runs; the editor opens after that
        _host.Step();
        screen.ShowContent();
        _host.Step();
        for (var i = 0; i < Stickers; i++)
        {
            var at = new Vector3(400f + (i * 24f), 200f + ((i % 4) * 20f), 0f);
            _car.CreateSticker("shape_circle", true, false, default, Color.White, at, i * 9f, new Vector2(0.9f, 0.9f));
            _host.Step();
        }

        _host.Step(10);
        if (StickerController.mAppliedStickers.Count(s => s is { Initialized: true }) != Stickers)
        {
            throw new InvalidOperationException("the stickers did not all get on the car: " + _car.mStickersContainers.Count + " " + _car.mStickersContainers.Count(c => c.IsAlive) + " " + StickerController.mAppliedStickers.Count + " " + string.Join(",", StickerController.mAppliedStickers.Select(s => s is null ? "null" : s.Initialized + "/" + s.Failed)));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void DragActiveSticker()
    {
        var sticker = StickerController.ActiveSticker!;
        sticker.MoveStickerByMousePosition(new Vector3(560f + ((_frame++ % 30) * 4f), 220f, 0f));
        _host.Step();
    }

    [Benchmark]
    public void MakeAnotherStickerActive()
    {
        StickerController.mAppliedStickers[_frame++ % Stickers]!.Active = true;
        _host.Step();
    }
}
