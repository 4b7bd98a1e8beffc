using Engine;

/// <summary>
/// The stand-in garage backgrounds under "UI/Backs/": a dark wall and floor in the garage
/// colours. Coming alive, a background reveals the screen behind the loading fade.
/// </summary>
public static class GarageBackground
{
    public static void Register(string name) => Templates.Register("UI/Backs/" + name, () => Build(name));

    private static SceneObject Build(string name)
    {
        var root = new SceneObject(name) { Layer = UIRoot.UILayer };
        var panel = root.AddComponent<UIPanel>();
        panel.Depth = -10;
        UIFactory.AddRect(root, "Wall", 1600, 900, UISkin.Background, 0);
        var floor = UIFactory.AddRect(root, "Floor", 1600, 260, UISkin.PanelColor, 1);
        floor.Transform.LocalPosition = new System.Numerics.Vector3(0f, -300f, 0f);
        var line = UIFactory.AddRect(root, "Line", 1600, 2, UISkin.Line, 2);
        line.Transform.LocalPosition = new System.Numerics.Vector3(0f, -170f, 0f);
        var light = UIFactory.AddSprite(root, UISkin.Atlas, UISkin.Glow, 900, 500, 3);
        light.Color = new Color(1f, 0.8f, 0.55f, 0.18f);
        light.Transform.LocalPosition = new System.Numerics.Vector3(0f, -120f, 0f);
        root.AddComponent<GarageScene>();
        return root;
    }
}
