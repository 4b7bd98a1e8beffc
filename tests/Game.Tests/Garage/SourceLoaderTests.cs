/*
 * Pins down the loader's contract for sprite bundles and textures: requests for an address that is
 * still downloading share one download, and callbacks are run in later frames, not inside the
 * request. Each test issues its requests, steps frames with StepUntil until the callbacks have
 * answered, then compares the answers with the number of requests the content server counted.
 * Failures reach the callbacks as null and the log as an error. The fixture must have set the
 * server addresses before an address is built.
 */
using Engine;
using Game.Tests.Core;
using Velkor.Ravenbolt;
using zrtools;

namespace Game.Tests.Garage;

public sealed class SourceLoaderTests : GarageContentFixture
{
    /// <summary>
    /// Read at each use, because the address is only known once the fixture has started the server.
    /// It names the same file as CarsPath + "3/garage_2_side", the form in which downloads are
    /// counted.
    /// </summary>
    private string Side => AppConfig.ResourceServerAddress + "client/Android/cars/3/garage_2_side";

    [Fact]
    public void Requests_for_one_bundle_while_it_downloads_share_one_download_in_request_order()
    {
        var answers = new List<(int Who, Sprite[]? Sprites)>();
        for (var i = 0; i < 3; i++)
        {
            // A copy for each turn: the callbacks run after the loop, when a captured i would read
            // 3 in all of them.
            var who = i;
            SourceLoader.LoadSpritesFromBundle(Side, s => answers.Add((who, s)));
        }

        Assert.Empty(answers);
        StepUntil(() => answers.Count == 3, "the bundle");
        Assert.Equal([0, 1, 2], answers.Select(a => a.Who));
        Assert.NotNull(answers[0].Sprites);
        Assert.All(answers, a => Assert.Same(answers[0].Sprites, a.Sprites));
        // The side bundle holds the angle picture too. Names are sorted first, so their order
        // inside the bundle does not matter.
        Assert.Equal(["angle", "side"], answers[0].Sprites!.Select(s => s.name).Order());
        Assert.Equal(1, Downloads(CarsPath + "3/garage_2_side"));
        // The entry must be gone after delivery, or a later request would join a download that has
        // already ended.
        Assert.Empty(SourceLoader.loadSpritesFromBundleCallbacksDict);
    }

    [Fact]
    public void A_callback_that_asks_again_during_delivery_starts_a_new_download_and_the_others_still_hear()
    {
        var first = 0;
        var again = 0;
        var other = 0;
        // The inner request is made while the first answer is being handed out. It must not join
        // that delivery, hence two downloads in the end.
        SourceLoader.LoadSpritesFromBundle(Side, _ =>
        {
            first++;
            SourceLoader.LoadSpritesFromBundle(Side, _ => again++);
        });
        // A request without a callback sits between the two others and must not stop the delivery
        // from reaching the last one.
        SourceLoader.LoadSpritesFromBundle(Side, null);
        SourceLoader.LoadSpritesFromBundle(Side, _ => other++);

        StepUntil(() => again == 1, "the second download");
        Assert.Equal((1, 1), (first, other));
        Assert.Equal(2, Downloads(CarsPath + "3/garage_2_side"));
    }

    [Fact]
    public void A_failed_bundle_answers_none_to_everyone_logs_one_error_and_is_fetched_again_next_time()
    {
        // Capturing starts before the requests, so the error line cannot be missed.
        using var log = new LogCapture();
        var url = AppConfig.ResourceServerAddress + "client/Android/cars/3/garage_2_roof";
        var answers = new List<Sprite[]?>();
        SourceLoader.LoadSpritesFromBundle(url, answers.Add);
        SourceLoader.LoadSpritesFromBundle(url, answers.Add);
        StepUntil(() => answers.Count == 2, "the failure");

        Assert.All(answers, Assert.Null);
        Assert.Single(log.Lines(LogLevel.Error), l => l.Contains("[SourceLoader::loadSpritesFromBundle] url:" + url + "; error:", StringComparison.Ordinal));
        // A failure is not remembered: the first two calls shared one request, this third one
        // makes the second.
        SourceLoader.LoadSpritesFromBundle(url, answers.Add);
        StepUntil(() => answers.Count == 3, "the retry");
        Assert.Equal(2, Downloads(CarsPath + "3/garage_2_roof"));
    }

    [Fact]
    public void A_texture_asked_twice_while_pending_is_downloaded_once_and_named_by_its_address()
    {
        using var log = new LogCapture();
        var url = Content.BaseUrl + "/rb2/dummyavatar50.png";
        var got = new List<Texture?>();
        SourceLoader.LoadTextureFromURL(url, got.Add);
        SourceLoader.LoadTextureFromURL(url, got.Add);
        StepUntil(() => got.Count == 2, "the texture");

        Assert.NotNull(got[0]);
        Assert.Same(got[0], got[1]);
        Assert.Equal(url, got[0]!.Name);
        // Each call logs its address, even the one that joins a pending download: two lines, one
        // request.
        Assert.Equal(2, log.Lines(LogLevel.Info).Count(l => l.EndsWith("[SourceLoader::loadTextureFromURL] " + url, StringComparison.Ordinal)));
        Assert.Equal(1, Downloads("/rb2/dummyavatar50.png"));
    }

    [Fact]
    public void Nothing_is_delivered_inside_the_request_and_a_missing_texture_answers_none()
    {
        using var log = new LogCapture();
        var url = Content.BaseUrl + "/rb2/nothing.png";
        var calls = 0;
        Texture? result = null;
        SourceLoader.LoadTextureFromURL(url, t =>
        {
            calls++;
            result = t;
        });
        // No frame has been stepped yet, so a caller can finish its own set-up before its callback
        // runs.
        Assert.Equal(0, calls);
        // Waits on the call count, because result is null from the start and could not tell an
        // answer of null from no answer.
        StepUntil(() => calls == 1, "the failure");
        Assert.Null(result);
        Assert.Contains(log.Lines(LogLevel.Error), l => l.Contains("sourceURL = " + url + "; error = ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_download_still_delivers_after_the_scene_that_asked_is_gone()
    {
        var holder = new SceneObject("screen");
        Sprite[]? got = null;
        SourceLoader.LoadSpritesFromBundle(Side, s => got = s);
        // The object goes before any frame has been stepped for the request, and the next step
        // lets the destruction take effect while the callback is still owed.
        EngineObject.Destroy(holder);
        Host.Step();
        StepUntil(() => got is not null, "the bundle");
    }
}
