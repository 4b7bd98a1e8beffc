using System.Numerics;
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// The object tree of a race car, as the car view expects it: "Body" (with "BodySprite", "Nitro" and
/// "Lights") and the two wheels with their shadows. Local units are screen pixels, origin on the road.
/// </summary>
public static class RaceCarTemplate
{
    public static SceneObject Build(int modelId, int sortingBase)
    {
        var root = new SceneObject("RaceCar_" + modelId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        float wheelY = RaceCarPainter.WheelSize * 0.5f;

        Sprite(root, "RearWheelShadowSprite", new Vector3(-RaceCar.WheelBase * 0.5f, 2f, 0f), new Vector2(84f, 18f), RaceCarPainter.Shadow(), sortingBase);
        Sprite(root, "FrontWheelShadowSprite", new Vector3(RaceCar.WheelBase * 0.5f, 2f, 0f), new Vector2(84f, 18f), RaceCarPainter.Shadow(), sortingBase);

        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, wheelY - 10f, 0f);
        // clear until the car view paints them: a sprite without a picture would show a white box for a frame
        var clear = new Texture(new Image(1, 1)) { Name = "clear" };
        Sprite(body, "BodySprite", new Vector3(0f, RaceCarPainter.BodyHeight * 0.5f - 2f, 0f),
            new Vector2(RaceCarPainter.BodyWidth, RaceCarPainter.BodyHeight), clear, sortingBase + 1);
        Sprite(body, "Nitro", new Vector3(-RaceCarPainter.BodyWidth * 0.5f - 28f, 22f, 0f), new Vector2(-64f, 24f), RaceCarPainter.Flame(), sortingBase + 1);
        var lights = Sprite(body, "Lights", new Vector3(RaceCarPainter.BodyWidth * 0.5f + 40f, 40f, 0f), new Vector2(90f, 26f), Beam(), sortingBase + 3);
        lights.SetActive(false);

        Sprite(root, "RearWheelSprite", new Vector3(-RaceCar.WheelBase * 0.5f, wheelY, 0f), new Vector2(RaceCarPainter.WheelSize), clear, sortingBase + 2);
        Sprite(root, "FrontWheelSprite", new Vector3(RaceCar.WheelBase * 0.5f, wheelY, 0f), new Vector2(RaceCarPainter.WheelSize), clear, sortingBase + 2);
        return root;
    }

    private static SceneObject Sprite(SceneObject parent, string name, Vector3 position, Vector2 size, Texture? texture, int order)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(parent.Transform, false);
        holder.Transform.LocalPosition = position;
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Size = size;
        renderer.Texture = texture;
        renderer.SortingOrder = order;
        return holder;
    }

    private static Texture Beam()
    {
        var image = new Image(64, 16);
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                float a = (1f - (x / 64f)) * (1f - (MathF.Abs(y - 7.5f) / 8f));
                image.SetPixel(x, y, new Color32(255, 244, 200, (byte)(120 * a)));
            }
        }

        return new Texture(image);
    }
}
