/*
 * Hands social profiles to the race script and checks what the wait screen shows for both racers.
 * PlayerProfile and OpponentProfile store the name in RaceState and fill the labels, each with its
 * own rule for line breaks and with a cut for names too wide. Avatars begin as a one-pixel
 * placeholder and change when a photo arrives, which a small HTTP server on a temporary folder
 * provides. The host has to be stepped for a finished download to appear.
 */
using Engine;
using Engine.Media;
using Game.Tests.Garage;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Game.Tests.Race;

/// <summary>The racers' names and avatars on the wait screen, from their social profiles.</summary>
public sealed class RaceProfilesTests : IDisposable
{
    private readonly HeadlessHost mHost = new() { FrameDelta = 1.0 / 60.0 };
    private readonly RaceScript mScript;

    public RaceProfilesTests()
    {
        mScript = RaceSceneBuilder.Build();
        mHost.Step(2);
    }

    public void Dispose() => mHost.Dispose();

    private static SocialUserProfile Profile(string first, string last, string photo = "") =>
        new("77", SocialNetworkType.VKONTAKTE) { first_name = first, last_name = last, link = "https://vk.example/77", photo_small = photo };

    [Theory]
    [InlineData("Ivan", "Petrov", "Ivan\nPetrov", "Ivan\nPetrov")]
    [InlineData("Ivan", "", "Ivan\n", "Ivan")]
    public void A_player_name_always_breaks_after_the_first_name_and_an_opponents_only_before_a_last_name(string first, string last, string player, string opponent)
    {
        mScript.PlayerProfile(Profile(first, last));
        mScript.OpponentProfile(Profile(first, last));
        Assert.Equal((player, opponent), (RaceState.mPlayerName, RaceState.mOpponentName));
        Assert.Equal((player, opponent), (mScript.labelWaitLeftUserName!.Text, mScript.labelWaitRightUserName!.Text));
        Assert.Equal("https://vk.example/77", RaceState.mOpponentPage);
        Assert.NotNull(RaceState.mPlayerNetworkData);
    }

    [Fact]
    public void A_long_name_is_cut_with_an_ellipsis_to_the_room_beside_the_helmet()
    {
        mScript.OpponentProfile(Profile("Maximilian-Alexander", "Wolfeschlegelsteinhausenbergerdorff"));
        var label = mScript.labelWaitRightUserName!;
        var lines = label.Text.Split('\n');
        // Only the label is shortened; RaceState keeps the full name for other uses.
        Assert.Equal("Maximilian-Alexander\nWolfeschlegelsteinhausenbergerdorff", RaceState.mOpponentName);
        // Each line is cut by itself, so a long first name does not take the last name's room.
        Assert.All(lines, line => Assert.EndsWith(LabelFit.Ellipsis, line, StringComparison.Ordinal));
        Assert.True(label.PrintedSize.X <= RaceScript.WAIT_NAME_WIDTH, "the name runs " + label.PrintedSize.X + " wide");
    }

    [Fact]
    public void An_avatar_shows_the_placeholder_at_once_and_the_photo_once_it_has_downloaded()
    {
        var folder = Directory.CreateTempSubdirectory("avatars-").FullName;
        try
        {
            var photo = new Image(64, 64);
            File.WriteAllBytes(Path.Combine(folder, "me.png"), ImageCodec.EncodeToPng(photo));
            // Declared inside the try, so the server is closed before the finally block deletes
            // the folder it serves.
            using var server = new FolderHttpServer(folder);
            mScript.PlayerProfile(Profile("Ivan", "Petrov", server.BaseUrl + "me.png"));
            mScript.OpponentProfile(Profile("Olga", "Smirnova", server.BaseUrl + "missing.png"));
            var mine = RaceAvatar.Widget(SceneObject.Find("WaitScreenLeftAvatarBack"))!;
            var theirs = RaceAvatar.Widget(SceneObject.Find("WaitScreenRightAvatarBack"))!;
            // The placeholder is one pixel wide but the widget is already 50 by 50, so the layout
            // does not jump when the photo arrives.
            Assert.Equal((1, 50, 50), (mine.MainTexture!.Width, mine.Width, mine.Height));

            var deadline = DateTime.UtcNow.AddSeconds(20);
            // The download runs in real time, not in frame time, hence the short sleep between
            // frames. After 20 seconds the loop gives up and the size check below fails.
            while (mine.MainTexture!.Width == 1 && DateTime.UtcNow < deadline)
            {
                mHost.Step();
                Thread.Sleep(5);
            }

            Assert.Equal((64, 50, 50), (mine.MainTexture.Width, mine.Width, mine.Height));
            // The file does not exist on the server, so the failed download leaves the placeholder
            // in place.
            Assert.Equal(1, theirs.MainTexture!.Width);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
