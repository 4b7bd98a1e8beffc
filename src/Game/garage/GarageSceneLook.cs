using Engine;

/// <summary>Plain textures the garage views tint.</summary>
internal static class GarageSceneLook
{
    private static Texture? sWhite { get => State.sWhite; set => State.sWhite = value; }

    public static Texture White
    {
        get
        {
            if (sWhite is { IsDisposed: false } t)
            {
                return t;
            }

            var image = new Image(2, 2);
            image.Fill(new Color32(255, 255, 255));
            return sWhite = new Texture(image) { Name = "UI/Materials/white" };
        }
    }

    private static Values State => GameState.Current.GarageSceneLook;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Texture? sWhite;
    }
}
