using Engine;
using Game.Tests.Reply;
using Velkor;

namespace Game.Tests.Vinyl;

/// <summary>The graffiti editor's spray colour and its upload key, with a live dispatcher and no server.</summary>
public sealed class GraffitiEditorTests : IDisposable
{
    private readonly DispatcherFixture f = new();

    public void Dispose() => f.Dispose();

    // an editor with a strip whose every column has a colour of its own: red = column
    private static UIGraffiti Editor()
    {
        var root = new SceneObject("Graffiti");
        var editor = root.AddComponent<UIGraffiti>();
        var strip = new Image(350, 2);
        for (var x = 0; x < strip.Width; x++)
        {
            strip.SetPixel(x, 0, new Color32((byte)(x % 256), (byte)(x / 256), 100, 255));
            strip.SetPixel(x, 1, new Color32(0, 0, 0, 255));
        }

        editor.rainbow = UIFactory.AddChild(root, "Rainbow").AddComponent<UITexture>();
        editor.rainbow.MainTexture = new Texture(strip);
        editor.panelColors = UIFactory.AddPanel(root, "Colors", 1);
        editor.spray = UIFactory.AddRect(root, "Spray", 10, 10, Color.Clear, 1);
        editor.show = true;
        return editor;
    }

    private int Column(UIGraffiti editor)
    {
        f.Host.Step();
        var c = editor.spray!.Color.ToColor32();
        return c.R + (256 * c.G);
    }

    [Fact]
    public void White_and_black_hold_until_the_strip_moves_and_then_the_rainbow_comes_back()
    {
        var editor = Editor();
        Assert.Equal(93, Column(editor));

        editor.SetColorWhite();
        f.Host.Step();
        Assert.Equal(Color.White, editor.spray!.Color);
        editor.SetColorBlack();
        f.Host.Step();
        Assert.Equal(Color.Black, editor.spray.Color);

        // one column along: the rainbow's colour there, and choosing is forgotten
        editor.panelColors!.ClipOffset = new System.Numerics.Vector2(1f, 0f);
        Assert.Equal(94, Column(editor));
        Assert.Equal(0, editor.colorType);

        editor.panelColors.ClipOffset = new System.Numerics.Vector2(-100f, 0f);
        Assert.Equal(343, Column(editor));
    }

    [Fact]
    public void A_key_asked_for_by_the_vinyl_editor_is_not_taken_by_the_graffiti_wall()
    {
        var editor = Editor();
        var vinyl = new object();
        Request.GetKey(vinyl);
        editor.waitToken = true;
        editor.sendGraffiti = true;
        Request.GetKey(editor);
        Assert.Equal(["customize.getKey", "customize.getKey"], f.Commands.ToArray());

        f.Reply(("type", "customize.getKey"), ("errorCode", "ok"), ("key", "vinyl-key"));
        var first = Assert.Single(f.Events.Of(ClientEvent.ResponseCustomizeGetKey));
        Assert.Same(vinyl, first![1]);
        Assert.True(editor.waitToken, "the graffiti wall took the vinyl editor's key");

        // its own answer ends the wait; with no player the upload is refused and the player told
        f.Reply(("type", "customize.getKey"), ("errorCode", "ok"), ("key", "wall-key"));
        Assert.Same(editor, f.Events.Of(ClientEvent.ResponseCustomizeGetKey).Last()![1]);
        Assert.False(editor.waitToken);
        Assert.False(editor.sendGraffiti);
        f.Host.Step();
        Assert.Equal(["GRAFFITI_TITLE|GRAFFITI_SAVE_FAILED|"], f.Events.Messages);
    }

    [Fact]
    public void A_refused_key_still_answers_its_asker_and_a_new_session_forgets_old_askers()
    {
        var editor = Editor();
        editor.waitToken = true;
        editor.deleteGraffiti = true;
        Request.GetKey(editor);
        f.Reply(("type", "customize.getKey"), ("errorCode", "notLoggedIn"));
        Assert.False(editor.waitToken);
        f.Host.Step();
        Assert.Equal(["GRAFFITI_TITLE|GRAFFITI_DELETE_FAILED|"], f.Events.Messages);

        // answers of a dropped connection never come: the next session's first answer is not the old asker's
        Request.GetKey(editor);
        editor.waitToken = true;
        Request.ForgetKeyAskers();
        f.Reply(("type", "customize.getKey"), ("errorCode", "ok"), ("key", "k"));
        Assert.Null(f.Events.Of(ClientEvent.ResponseCustomizeGetKey).Last()![1]);
        Assert.True(editor.waitToken);
    }
}
