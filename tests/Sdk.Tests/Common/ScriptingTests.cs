/*
 * Checks the two tools the simulated services are built on: a dispatcher whose clock moves only by
 * hand, and a script that decides how each named call turns out. A test asks the script for the
 * next step of a call, delivers the answer through the dispatcher, and counts what arrives as time
 * advances.
 */
using Sdk.Common;

namespace Sdk.Tests.Common;

public class ScriptingTests
{
    [Fact]
    public void Answers_come_in_a_later_frame_in_time_order_and_work_posted_meanwhile_waits_a_frame()
    {
        var d = new ManualDispatcher();
        var seen = new List<string>();
        // Posted first but due after 2 s, so it must come last: due time outranks posting order,
        // which only settles ties such as "first" and "second".
        d.Post(() => seen.Add("late"), 2);
        d.Post(() =>
        {
            seen.Add("first");
            d.Post(() => seen.Add("next frame"));
        });
        d.Post(() => seen.Add("second"));

        Assert.Empty(seen);
        d.RunDue();
        Assert.Equal(["first", "second"], seen);
        d.Advance(1);
        Assert.Equal(["first", "second", "next frame"], seen);
        d.Advance(1);
        Assert.Equal(["first", "second", "next frame", "late"], seen);
        Assert.Equal(0, d.PendingCount);
    }

    [Theory]
    [InlineData("fail", 0, 0.0)]
    [InlineData("drop", 0, 0.0)]
    [InlineData("twice", 2, 0.0)]
    [InlineData("slow", 1, 5.0)]
    [InlineData("plain", 1, 0.0)]
    public void A_script_step_decides_how_often_and_how_late_an_answer_arrives(string kind, int expectedAnswers, double expectedDelay)
    {
        var d = new ManualDispatcher();
        var script = new CallScript();
        _ = kind switch
        {
            "fail" => script.FailNext("m", errorCode: 15),
            "drop" => script.DropNext("m"),
            "twice" => script.DuplicateNext("m"),
            "slow" => script.DelayNext("m", 5),
            _ => script,
        };
        var step = script.Next("m");
        var answers = 0;
        // A failing step has no answer to deliver, so the count stays 0. A dropped step does go
        // through Deliver, which must then call nothing.
        if (!step.Fails)
        {
            CallScript.Deliver(d, step, () => answers++);
        }

        // Stops just short of the delay: for 5 s the clock reads 4.99 with no answer, then 5.01
        // with one. With no delay the step is -0.01, and due answers must still arrive.
        d.Advance(expectedDelay - 0.01);
        Assert.Equal(expectedDelay > 0 ? 0 : expectedAnswers, answers);
        d.Advance(0.02);
        Assert.Equal(expectedAnswers, answers);
        Assert.Equal(ScriptedCall.Normal, script.Next("m"));
    }

    [Fact]
    public void Planned_steps_are_used_in_order_then_the_standing_delay_applies()
    {
        var script = new CallScript { DefaultDelaySeconds = 0.5 };
        script.Plan("m", new ScriptedCall(ScriptedOutcome.Fail, ErrorCode: 6), new ScriptedCall(ScriptedOutcome.Drop)).DelayAll("other", 3);
        Assert.Equal(6, script.Next("m").ErrorCode);
        Assert.True(script.Next("m").Dropped);
        Assert.Equal(0.5, script.Next("m").DelaySeconds);
        Assert.Equal(3, script.Next("other").DelaySeconds);
    }
}
