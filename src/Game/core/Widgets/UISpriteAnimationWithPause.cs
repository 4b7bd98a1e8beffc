/*
 * Play and ResetToBeginning arm the pause, and Update counts it down before it advances any frame;
 * it replaces the base Update and works on the inherited index, time and active state.
 */
using Engine;

/// <summary>A sprite-name animation that waits <c>startPause</c> before it starts and <c>endPause</c> between loops, in real time.</summary>
public class UISpriteAnimationWithPause : UISpriteAnimation
{
    public float startPause;
    public float endPause;
    public float mPauseTimeout;

    public override void Play()
    {
        // Playing on from a later frame keeps its place without a new start pause.
        if (mIndex == 0)
        {
            mPauseTimeout = startPause;
        }

        base.Play();
    }

    public override void ResetToBeginning()
    {
        mPauseTimeout = startPause;
        base.ResetToBeginning();
    }

    protected override void Update()
    {
        if (!mActive || mSpriteNames.Count < 2 || FramesPerSecond <= 0)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        if (mPauseTimeout > 0f)
        {
            mPauseTimeout -= dt;
            if (mPauseTimeout > 0f)
            {
                return;
            }
        }

        mDelta += dt;
        var rate = 1f / FramesPerSecond;
        // A long frame skips ahead: at 10 frames per second, 0.25 s advances two names and keeps
        // 0.05 s.
        while (mDelta > rate && mActive)
        {
            mDelta -= rate;
            if (++mIndex >= mSpriteNames.Count)
            {
                mIndex = 0;
                mActive = Loop;
                if (Loop)
                {
                    // The first name is shown during the end pause; leaving the loop stops surplus
                    // time from running past it.
                    mPauseTimeout = endPause;
                    ShowFrame();
                    return;
                }

                // not looping: the last name stays
                mIndex = mSpriteNames.Count - 1;
                return;
            }

            ShowFrame();
        }
    }
}
