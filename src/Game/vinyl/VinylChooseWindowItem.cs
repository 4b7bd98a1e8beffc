using System.Numerics;
using Engine;

/// <summary>One sticker of the catalogue: its picture and price; choosing it puts a new one on the car.</summary>
public class VinylChooseWindowItem : Behaviour
{
    /// <summary>The pictures show at this part of their size.</summary>
    public const float PICTURE_SCALE = 0.4f;

    public UISprite? sprite;
    public UILabel? price;

    public void SetSprite(UIAtlas atlas, string name)
    {
        if (sprite is null)
        {
            return;
        }

        sprite.Atlas = atlas;
        sprite.SpriteName = name;
        sprite.MakePixelPerfect();
        sprite.Transform.LocalScale = new Vector3(PICTURE_SCALE, PICTURE_SCALE, 1f);
    }

    public void SetPrice(string text)
    {
        if (price is not null)
        {
            price.Text = text;
        }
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
