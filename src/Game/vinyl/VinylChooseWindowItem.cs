using System.Numerics;
using Engine;

/// <summary>One sticker of the catalogue: its picture and price; choosing it puts a new one on the car.</summary>
public class VinylChooseWindowItem : Behaviour
{
    /// <summary>The pictures show at this part of their size, and never larger than their cell.</summary>
    public const float PICTURE_SCALE = 0.4f;
    public const float PICTURE_MAX = 96f;

    /// <summary>The scale of a picture of this size in a row.</summary>
    public static float ScaleFor(UISprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var longest = Math.Max(sprite.Width, sprite.Height);
        return longest <= 0 ? PICTURE_SCALE : Math.Min(PICTURE_SCALE, PICTURE_MAX / longest);
    }

    public UISprite? sprite;
    public UILabel? price;

    protected override void Awake() => VinylWindowsTemplate.Bind(SceneObject, null, Choose);

    public void SetSprite(UIAtlas atlas, string name)
    {
        if (sprite is null)
        {
            return;
        }

        sprite.Atlas = atlas;
        sprite.SpriteName = name;
        sprite.MakePixelPerfect();
        var scale = ScaleFor(sprite);
        sprite.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    public void SetPrice(string text)
    {
        if (price is not null)
        {
            price.Text = text;
        }
    }

    /// <summary>The row's press: the sticker goes on the car and the window makes way for it.</summary>
    public void Choose()
    {
        Select();
        GetComponentInParent<VinylChooseWindow>()?.Hide();
    }

    public void Select()
    {
        if (sprite?.SpriteName is not { Length: > 0 } name || VinylScreen.Instance?.car is not { Initialized: true } car)
        {
            return;
        }

        car.CreateSticker(name, true, true, default, Color.White, Vector3.Zero, 0f, Vector2.Zero);
        GameEventDispatcher.GameEvent(ClientEvent.VinylsStickerSelect, [name]);
    }
}
