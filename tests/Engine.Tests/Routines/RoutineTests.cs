using System.Collections;
using Engine;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameDelta = 0.1 };
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    private sealed class Owner : Behaviour
    {
        public int Calls;

        public void Ping() => Calls++;

        private void Hidden() => Calls += 100;

        public void CallHiddenLater() => Invoke(nameof(Hidden), 0.15f);
    }

    private Owner MakeOwner() => new SceneObject("owner").AddComponent<Owner>();

    private IEnumerator Body(object? wait, string tag)
    {
        _log.Add(tag + ":start@" + Time.FrameCount);
        yield return wait;
        _log.Add(tag + ":end@" + Time.FrameCount);
    }

    public static TheoryData<string, int> Waits => new()
    {
        { "null", 1 },
        { "seconds", 3 },
        { "real", 3 },
        { "end", 1 },
        { "fixed", 1 },
        { "until", 4 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_in_the_expected_frame(string kind, int expectedFrame)
    {
        var flag = false;
        object? wait = kind switch
        {
            "null" => null,
            "seconds" => new WaitSeconds(0.25f),
            "real" => new WaitRealSeconds(0.25f),
            "end" => WaitEndOfFrame.Instance,
            "fixed" => WaitFixedStep.Instance,
            _ => new WaitUntil(() => flag),
        };
        var r = RoutineRunner.Start(Body(wait, kind));
        Assert.Equal([kind + ":start@0"], _log);
        for (var frame = 1; frame <= 5 && !r.IsDone; frame++)
        {
            if (frame == 4)
            {
                flag = true;
            }

            _host.Step();
        }

        Assert.Equal(kind + ":end@" + expectedFrame, _log[^1]);
    }

    [Fact]
    public void Scaled_waits_stop_with_the_time_scale_and_real_waits_do_not()
    {
        Time.TimeScale = 0f;
        var scaled = RoutineRunner.Start(Body(new WaitSeconds(0.15f), "s"));
        var real = RoutineRunner.Start(Body(new WaitRealSeconds(0.15f), "r"));
        _host.Step(5);
        Assert.False(scaled.IsDone);
        Assert.True(real.IsDone);
        Time.TimeScale = 1f;
        _host.Step(2);
        Assert.True(scaled.IsDone);
    }

    [Fact]
    public void Nested_routines_operations_and_tasks_are_awaited()
    {
        var tcs = new TaskCompletionSource();
        var op = SceneManager.LoadSceneAsync("no-such-scene");
        IEnumerator Outer()
        {
            yield return Body(null, "inner");
            _log.Add("after-inner");
            yield return op;
            yield return tcs.Task;
            _log.Add("after-task");
            var child = RoutineRunner.Start(Body(new WaitSeconds(0.05f), "child"));
            yield return child;
            _log.Add("after-child");
        }

        var r = RoutineRunner.Start(Outer());
        _host.Step(3);
        Assert.Equal(["inner:start@0", "inner:end@1", "after-inner"], _log);
        tcs.SetResult();
        _host.Step(4);
        Assert.True(r.IsDone);
        Assert.Equal(["after-task", "child:start@4", "child:end@5", "after-child"], _log.Skip(3));
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("stop-all")]
    [InlineData("handle")]
    public void Routines_end_with_their_owner(string how)
    {
        var owner = MakeOwner();
        var r = owner.StartRoutine(Forever());
        _host.Step(2);
        var before = _log.Count;
        switch (how)
        {
            case "destroy":
                EngineObject.Destroy(owner.SceneObject);
                break;
            case "deactivate":
                owner.SceneObject.SetActive(false);
                break;
            case "stop-all":
                owner.StopAllRoutines();
                break;
            default:
                owner.StopRoutine(r);
                break;
        }

        _host.Step(3);
        Assert.True(r.IsDone);
        Assert.Equal(before, _log.Count);
    }

    [Fact]
    public void Disabling_only_the_behaviour_keeps_its_routines_and_inactive_owners_refuse_new_ones()
    {
        var owner = MakeOwner();
        var r = owner.StartRoutine(Forever());
        owner.Enabled = false;
        _host.Step(2);
        Assert.False(r.IsDone);
        owner.SceneObject.SetActive(false);
        Assert.True(owner.StartRoutine(Forever()).IsDone);
    }

    [Fact]
    public void Application_routines_survive_scene_loads()
    {
        SceneManager.Register("routine-scene", _ => { });
        var r = RoutineRunner.Start(Forever());
        SceneManager.LoadScene("routine-scene");
        _host.Step(2);
        Assert.False(r.IsDone);
        RoutineRunner.StopAll();
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Invoke_by_name_and_by_action_repeat_and_cancel()
    {
        _host.FrameDelta = 0.125;
        var owner = MakeOwner();
        owner.Invoke(nameof(Owner.Ping), 0.3f);
        owner.CallHiddenLater();
        Assert.True(owner.IsInvoking(nameof(Owner.Ping)));
        _host.Step(2);
        Assert.Equal(100, owner.Calls);
        _host.Step();
        Assert.Equal(101, owner.Calls);
        Assert.False(owner.IsInvoking());

        owner.InvokeRepeating(owner.Ping, 0.1f, 0.25f);
        _host.Step(5);
        Assert.Equal(104, owner.Calls);
        owner.CancelInvoke(nameof(Owner.Ping));
        _host.Step(5);
        Assert.Equal(104, owner.Calls);
        owner.Invoke("NoSuchMethod", 0f);
        Assert.False(owner.IsInvoking());
    }

    [Fact]
    public void A_throwing_routine_ends_alone()
    {
        static IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("routine fault");
        }

        var bad = RoutineRunner.Start(Bad());
        var reached = false;
        IEnumerator BadCondition()
        {
            yield return new WaitUntil(() => throw new InvalidOperationException("condition fault"));
            reached = true;
        }

        var badWait = RoutineRunner.Start(BadCondition());
        var good = RoutineRunner.Start(Forever());
        _host.Step(2);
        Assert.True(bad.IsDone);
        Assert.True(badWait.IsDone);
        Assert.False(reached);
        Assert.False(good.IsDone);
    }

    private IEnumerator Forever()
    {
        while (true)
        {
            _log.Add("tick");
            yield return null;
        }
    }
}
