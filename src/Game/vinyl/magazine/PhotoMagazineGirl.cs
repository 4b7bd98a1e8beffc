using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>The cover model: one of four pictures, drawn by chance, shown at its own size.</summary>
public class PhotoMagazineGirl : Behaviour
{
    public const string GIRL_PATH = "girl/girl_#.png";
    public const int GIRL_COUNT = 5;

    /// <summary>The address of the model of a number.</summary>
    public static string UrlOf(int n) => AppConfig.AssetsPath + GIRL_PATH.Replace("#", n.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    protected override void Start() =>
        SimpleImageLoader.Load(UrlOf(Random.Shared.Next(1, GIRL_COUNT)), OnLoaded);

    private void OnLoaded(Texture texture)
    {
        // a blank stand-in for a failed download is not shown on the cover
        if (!IsAlive || texture.Name.Length == 0)
        {
            texture.Dispose();
            return;
        }

        var girl = new SceneObject("girl") { Layer = SceneObject.Layer };
        girl.Transform.SetParent(Transform, false);
        girl.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        girl.Transform.LocalScale = System.Numerics.Vector3.One;
        var widget = girl.AddComponent<UITexture>();
        widget.MainTexture = texture;
        widget.SetDimensions(texture.Width, texture.Height);
        widget.Depth = 3;
        girl.AddComponent<TextureRelease>().texture = texture;
    }

    /// <summary>Lets the model's picture go with its widget.</summary>
    private sealed class TextureRelease : Behaviour
    {
        public Texture? texture;

        protected override void OnDestroy() => texture?.Dispose();
    }
}
