/*
 * Assembles the race's object tree in code and returns the RaceScript that runs it. Register ties
 * Build to the scene name, so the tree is made when the scene manager asks for it. Build makes the
 * camera, then a world object holding the background and both cars, then the script, and calls
 * RaceSceneUi last because that needs the finished script and the player's controller. What hangs
 * under RaceWorld takes the factor of its RaceScaler; the camera and the script object stand
 * outside it.
 */
using System.Numerics;
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// Builds the scene "Race": the road and the city in five themes, the two cars on their lanes, the
/// engine sound under the player's car, and the dashboard and panels of <see cref="RaceSceneUi"/>.
/// World units are screen pixels of a layout 900 high, scaled to the screen by <see cref="RaceScaler"/>.
/// </summary>
public static class RaceSceneBuilder
{
    public const string SceneName = "Race";
    public const int Themes = 5;

    /// <summary>
    /// Both positions are local to RaceWorld; the opponent's lane lies 110 units above the
    /// player's.
    /// </summary>
    public static readonly Vector3 PlayerStart = new(-260f, 40f, 0f);
    public static readonly Vector3 OpponentStart = new(-260f, 150f, 1f);

    public static void Register()
    {
        // The check lets Register be called again without registering the scene twice.
        if (!SceneManager.IsRegistered(SceneName))
        {
            SceneManager.Register(SceneName, _ => Build());
        }
    }

    public static RaceScript Build()
    {
        var cameraObject = new SceneObject("RaceCamera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -100f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.Hex("101318");
        camera.CullingMask = 1;
        cameraObject.AddComponent<RaceCamera>();

        var world = new SceneObject("RaceWorld");
        world.AddComponent<RaceScaler>();
        var road = BuildBackground(world);

        var player = new SceneObject("CarPlayer");
        player.Transform.SetParent(world.Transform, false);
        player.Transform.LocalPosition = PlayerStart;
        var engineSound = new SceneObject("EngineSound");
        engineSound.Transform.SetParent(player.Transform, false);
        engineSound.AddComponent<CarEngineSoundController>().maxRPM = 8000f;
        var playerView = player.AddComponent<RaceCar>();
        playerView.SortingBase = 20;

        var opponent = new SceneObject("CarOpponent");
        opponent.Transform.SetParent(world.Transform, false);
        opponent.Transform.LocalPosition = OpponentStart;
        opponent.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        // The sorting base lies between the road's -10 and the player's 20, so the player's car,
        // on the lower lane, is drawn over this one.
        opponent.AddComponent<RaceCar>().SortingBase = 10;
        opponent.AddComponent<CarOpponentController>();
        // The bot starts switched off; RaceScript.OnRaceInitialized enables it when the opponent
        // turns out to be a bot.
        opponent.AddComponent<BotController>().Enabled = false;

        var playerController = player.AddComponent<CarPlayerController>();
        var script = new SceneObject("RaceScript").AddComponent<RaceScript>();
        script.car_player_go = player;
        script.car_opponent_go = opponent;
        script.mEngineSound = engineSound;
        _ = road;
        RaceSceneUi.Build(script, playerController);
        return script;
    }

    private static ParallaxBackground BuildBackground(SceneObject world)
    {
        var background = new SceneObject("Background");
        background.Transform.SetParent(world.Transform, false);
        // The city starts at 330 while the road below reaches up to 340, so they overlap by 10
        // units and the road's higher sorting order covers the seam.
        var top = Child(background, "TopStrip", new Vector3(0f, 330f, 5f));
        var bottom = Child(background, "BottomStrip", new Vector3(0f, 0f, 4f));
        // One colour per theme, read by the loop index, so raising Themes needs another entry
        // here.
        Color32[] asphalt = [new(46, 48, 54), new(52, 46, 50), new(40, 46, 52), new(26, 28, 34), new(58, 52, 48)];
        for (int i = 0; i < Themes; i++)
        {
            var n = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var city = Child(top, "BackgroundTopContainer" + n, Vector3.Zero);
            // Three copies over 5991 units make the city repeat every 1997 units; the road's
            // twelve copies fit four times into the same 1997, so both strips look unchanged after
            // a shift by that length.
            Strip(city, RaceScenery.City(i), width: 1997f * 3f, height: 600f, repeat: 3f, order: -20);
            var lane = Child(bottom, "BackgroundBottomContainer" + n, Vector3.Zero);
            Strip(lane, RaceScenery.Road(asphalt[i]), width: 1997f * 3f, height: 340f, repeat: 12f, order: -10);
        }

        var parallax = background.AddComponent<ParallaxBackground>();
        parallax.mTopSprite = top.Transform;
        parallax.mBottomSprite = bottom.Transform;
        parallax.mThemesCount = Themes;

        // the background hides every theme when it comes alive and the race set-up picks one: a theme
        // set here, before that, would be taken for the current one and the set-up's same pick ignored
        return parallax;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 position)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position;
        return child;
    }

    private static void Strip(SceneObject holder, Texture texture, float width, float height, float repeat, int order)
    {
        var sprite = holder.AddComponent<SpriteRenderer>();
        sprite.Texture = texture;
        sprite.Size = new Vector2(width, height);
        // A pivot at one third leaves one period of 1997 units left of the holder's origin and two
        // to its right.
        sprite.Pivot = new Vector2(1f / 3f, 0f);
        sprite.UvRect = new Rect(0f, 0f, repeat, 1f);
        sprite.SortingOrder = order;
    }
}
