/*
 * Tests how ReApplyShaders swaps the shaders of a downloaded object for the ones registered on the
 * device under the same names. Downloaded builds the object tree, and each test registers just one
 * of the two shader names before rebinding, so the other name stands for a shader the device
 * lacks. One test calls the static method, the other lets the component do the work when it
 * starts.
 */
using Engine;
using zrtools;

namespace Game.Tests.Core;

// a missing shader is logged, and the logger's tests watch the log
public sealed class ReApplyShadersTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// The random part keeps a shader registered by one test from being found by another, which
    /// would rebind a material that is expected to stay.
    /// </summary>
    private readonly string paint = "Test/Paint " + Guid.NewGuid().ToString("N");
    private readonly string glass = "Test/Glass " + Guid.NewGuid().ToString("N");

    public void Dispose() => host.Dispose();

    /// <summary>A car as a bundle brings it: its shaders are copies named like the device's, one unknown here.</summary>
    private (SceneObject Car, Material Body, Material Window, Material Decal, Material Plain) Downloaded()
    {
        var car = new SceneObject("Car");
        var body = new SceneObject("Body");
        body.Transform.SetParent(car.Transform);
        // The body and the wheel below it are inactive, so the tests pass only if the search
        // includes inactive objects.
        body.SetActive(false);
        var bodyMat = new Material(new Shader(paint, "bundle copy"));
        body.AddComponent<MeshRenderer>().Material = bodyMat;

        var wheel = new SceneObject("Wheel");
        wheel.Transform.SetParent(body.Transform);
        var windowMat = new Material(new Shader(glass, "bundle copy"));
        wheel.AddComponent<SpriteRenderer>().Material = windowMat;
        // This renderer is given no material, and rebinding has to cope with it.
        wheel.AddComponent<MeshRenderer>();

        var plate = new SceneObject("Plate");
        plate.Transform.SetParent(car.Transform);
        var decalMat = new Material(new Shader(paint, "another bundle copy"));
        // UITexture holds a material as well, and the first test expects it to be rebound like
        // those of the renderers.
        plate.AddComponent<UITexture>().Material = decalMat;
        var plainMat = new Material();
        plate.AddComponent<SpriteRenderer>().Material = plainMat;
        return (car, bodyMat, windowMat, decalMat, plainMat);
    }

    [Fact]
    public void Materials_below_the_object_take_the_device_shader_of_the_same_name_and_unknown_ones_stay()
    {
        var own = Shader.Register(paint, "device paint");
        var (car, body, window, decal, plain) = Downloaded();
        var windowShader = window.Shader;

        ReApplyShaders.ReApplyShadersForGO(car);

        Assert.Same(own, body.Shader);
        Assert.Same(own, decal.Shader);
        Assert.Same(windowShader, window.Shader);
        Assert.Same(Shader.Default, plain.Shader);
        // A null object must be accepted without an exception.
        ReApplyShaders.ReApplyShadersForGO(null);
    }

    [Fact]
    public void The_component_rebinds_its_own_object_when_it_starts_and_keeps_the_renderers_it_found()
    {
        var own = Shader.Register(glass, "device glass");
        var (car, body, window, _, _) = Downloaded();
        var paintShader = body.Shader;
        var component = car.AddComponent<ReApplyShaders>();

        host.Step();

        Assert.Same(own, window.Shader);
        Assert.Same(paintShader, body.Shader);
        // Downloaded adds four mesh and sprite renderers: one on the body, two on the wheel and
        // one on the plate. The wheel's renderer without a material is among them.
        Assert.Equal(4, component.renderers.Count);
        Assert.Empty(component.materials);
        Assert.Empty(component.shaders);
    }
}
