/*
 * Checks two simulated services that become usable only after a start-up step: push messaging,
 * which must register first, and cloud analytics, which must pass a dependency check. The push
 * tests advance a manual dispatcher to let the registration answer, while the cloud tests get
 * their answer through a callback, on a worker thread or directly.
 */
using Sdk.CloudAnalytics;
using Sdk.Common;
using Sdk.Push;

namespace Sdk.Tests.Services;

public class PushAndCloudTests
{
    private const string AppId = "6f1c2a3b-4d5e-4f60-8a9b-0c1d2e3f4a5b";

    [Fact]
    public void Push_registers_with_a_uuid_app_id_keeps_tags_and_holds_messages_until_registered()
    {
        var d = new ManualDispatcher();
        var push = new SimulatedPush(d);
        var seen = new List<string>();
        push.Registered += t => seen.Add("token " + t.Length);
        push.MessageReceived += m => seen.Add("message " + m.Title);
        push.SendTag("userID", "VK_1001");
        // Delivered before registration, so it is held back and must come out after the token, not
        // before it.
        push.Deliver(new PushMessage("Energy is full", "Race now", new Dictionary<string, string>()));
        Assert.Empty(push.Tags);

        push.Init(AppId);
        d.Advance(1);
        Assert.Equal(["token 64", "message Energy is full"], seen);
        push.SendTag("userID", "FB_3003");
        Assert.Equal("FB_3003", push.Tags["userID"]);
    }

    /// <summary>
    /// Two separate ways to fail: an id that is not a UUID needs no script, while a valid id fails
    /// only because the script says so. Both must leave the token null.
    /// </summary>
    [Theory]
    [InlineData("not-a-uuid", false)]
    [InlineData(AppId, true)]
    public void A_registration_that_fails_says_why(string appId, bool scripted)
    {
        var d = new ManualDispatcher();
        var push = new SimulatedPush(d);
        if (scripted)
        {
            push.Script.FailNext("register", errorText: "service unavailable");
        }

        string? failure = null;
        push.RegistrationFailed += e => failure = e;
        push.Init(appId);
        d.Advance(1);
        Assert.NotNull(failure);
        Assert.Null(push.Token);
    }

    [Fact]
    public async Task The_cloud_dependency_check_answers_from_another_thread_and_events_count_once_ready()
    {
        var cloud = new SimulatedCloudAnalytics();
        cloud.LogEvent("early");
        // Carries the callback's status and thread id back to the test, which awaits it instead of
        // blocking.
        var answered = new TaskCompletionSource<(CloudDependencyStatus, int)>();
        var caller = Environment.CurrentManagedThreadId;
        cloud.CheckAndFixDependencies(s => answered.SetResult((s, Environment.CurrentManagedThreadId)));
        var (status, thread) = await answered.Task;
        Assert.Equal(CloudDependencyStatus.Available, status);
        Assert.NotEqual(caller, thread);
        Assert.NotNull(cloud.DefaultApp);

        // The app exists by now but collection is still off, so this event is lost just like
        // "early". Only the two logged after switching it on are counted.
        cloud.LogEvent("no collection yet");
        cloud.SetAnalyticsCollectionEnabled(true);
        cloud.LogEvent("custom_races_count_5");
        cloud.LogEvent("typed", "value", 5L);
        Assert.Equal([new CloudEvent("custom_races_count_5"), new CloudEvent("typed", "value", 5L)], cloud.Events);
    }

    [Fact]
    public void A_missing_dependency_leaves_no_app()
    {
        // With the worker thread turned off the callback runs inside the call, so status can be
        // checked on the next line without waiting.
        var cloud = new SimulatedCloudAnalytics { Status = CloudDependencyStatus.UnavailableMissing, AnswerOnWorkerThread = false };
        CloudDependencyStatus? status = null;
        cloud.CheckAndFixDependencies(s => status = s);
        Assert.Equal(CloudDependencyStatus.UnavailableMissing, status);
        Assert.Null(cloud.DefaultApp);
    }
}
