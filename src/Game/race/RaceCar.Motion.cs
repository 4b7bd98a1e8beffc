/*
 * Animates the visible parts of a race car and manages the vinyl overlay on its body. The caller
 * passes in distance, speed and acceleration; the static functions work out angles and positions
 * from them, and the instance methods apply the results to live scene objects. UpdateVinylPosition
 * and setVinyl both go through checkAndCreateVinylGO, so either may come first, but only setVinyl
 * makes the overlay visible. OnDestroy releases the car's textures.
 */
using System.Numerics;
using Engine;

namespace Velkor.Ravenbolt;

public partial class RaceCar
{
    /// <summary>Wheel angles from the distance driven: one turn backwards per 4.56 m, the front a hair faster.</summary>
    public void RotateWheels(float distance)
    {
        if (mWheelRear is { IsAlive: true } rear)
        {
            rear.Transform.LocalRotation = Euler.FromDegrees(0f, 0f, WheelAngle(distance));
        }

        if (mWheelFront is { IsAlive: true } front)
        {
            // The factor adds up over the run: after 400 m the front wheel is 0.4 m ahead, so the
            // two wheels do not turn in lockstep.
            front.Transform.LocalRotation = Euler.FromDegrees(0f, 0f, WheelAngle(distance * 1.001f));
        }
    }

    /// <summary>
    /// Whole turns are dropped before the division. With a turn of 4.56 m, 5.7 m leaves 1.14 m, a
    /// quarter turn backwards.
    /// </summary>
    public static float WheelAngle(float distance) => -(distance % WheelTurnMetres) / DegreesPerMetre;

    /// <summary>Shifts the car a little with the acceleration and leans its body, once per frame.</summary>
    public void TiltBody(float speed, float acceleration, bool nitro, float delta_time)
    {
        // A standing car keeps its last shift and lean.
        if (speed <= 0f || mBodyContainer is not { IsAlive: true } body)
        {
            return;
        }

        var position = Transform.LocalPosition;
        // The target is measured from mStartX, so the shift cannot drift. Acceleration 5 aims 20
        // units ahead at 50 units per second, or 40 units at 100 with nitro; the way back runs at
        // half that speed.
        position.X = ShiftToward(position.X, mStartX + (acceleration * (nitro ? 8f : 4f)), delta_time * (nitro ? 100f : 50f));
        Transform.LocalPosition = position;

        float current = body.Transform.LocalEulerAngles.Z;
        body.Transform.LocalRotation = Euler.FromDegrees(0f, 0f, Lean(current, acceleration, delta_time));
    }

    /// <summary>Up by the step without passing the target, down by half the step.</summary>
    public static float ShiftToward(float x, float target, float step)
    {
        if (x < target)
        {
            return Math.Min(target, x + step);
        }

        return x > target ? Math.Max(target, x - (step * 0.5f)) : x;
    }

    /// <summary>The next lean in degrees: towards acceleration × 0.2 within -1..3, quick up and slow down.</summary>
    public static float Lean(float currentDegrees, float acceleration, float delta_time)
    {
        // Acceleration 10 gives 2 degrees; 15 or more gives the full 3, and -5 or less gives -1.
        float a = Math.Clamp(acceleration * 0.2f, -1f, 3f);
        // Brings the angle into -180..180 first: a body at -0.5 may be read back as 359.5, which
        // the clamp below would otherwise turn into 3.
        float e = currentDegrees % 360f;
        if (e > 180f)
        {
            e -= 360f;
        }
        else if (e < -180f)
        {
            e += 360f;
        }

        e = Math.Clamp(e, -1f, 3f);
        if (e < a)
        {
            // At 12 degrees per second up and 4 down, going from -1 to 3 takes a third of a second
            // and the way back a full one. Min stops the step at the target.
            e += Math.Min(a - e, delta_time * 12f);
        }
        else if (e > a)
        {
            e -= Math.Min(e - a, delta_time * 4f);
        }

        return e;
    }

    public void ShowNitroFlame() => mNitroFlame?.SetActive(true);

    public void HideNitroFlame() => mNitroFlame?.SetActive(false);

    public void UpdateVinylPosition()
    {
        Debug.Log("[RACE_CAR] vinylScaleX:" + mVinylScaleX + "; vinylScaleY:" + mVinylScaleY + "; offsetX:" + mVinylX + "; offsetY:" + mVinylY);
        checkAndCreateVinylGO();
        // Without an active background the comparison is false and the lights go off.
        mLights?.SetActive(ParallaxBackground.ActiveInstance?.ThemeIndex == ParallaxBackground.DARK_THEME_INDEX);
    }

    public void setVinyl()
    {
        // A texture one pixel wide counts as no vinyl, and the overlay is left as it is.
        if (mVinylTexture is not { Width: > 1 } vinyl || mBody is null)
        {
            return;
        }

        checkAndCreateVinylGO();
        if (mVinylGO?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Texture = vinyl;
            renderer.Enabled = true;
        }
    }

    public void checkAndCreateVinylGO()
    {
        // Builds an overlay only when no live one exists, so repeated calls reuse it and a
        // destroyed one is replaced.
        if (mBody is { IsAlive: true } body && mVinylGO is not { IsAlive: true })
        {
            var overlay = new SceneObject("Vinyl");
            overlay.Transform.SetParent(body.Transform.Parent, false);
            overlay.Transform.LocalPosition = new Vector3(body.Transform.LocalPosition.X, body.Transform.LocalPosition.Y, -1f);
            overlay.Transform.LocalScale = body.Transform.LocalScale;
            overlay.Transform.SetSiblingIndex(body.Transform.SiblingIndex + 1);
            var source = body.GetComponent<SpriteRenderer>();
            var renderer = overlay.AddComponent<SpriteRenderer>();
            renderer.Size = new Vector2(-(source?.Size.X ?? 1f), source?.Size.Y ?? 1f);
            renderer.Color = new Color(1f, 1f, 1f, 225f / 255f);
            renderer.SortingOrder = (source?.SortingOrder ?? 0) + 1;

            // an overlay without its picture draws nothing, not a blank quad
            renderer.Enabled = false;
            mVinylGO = overlay;
        }

        // Runs on each call, so changed vinyl values also reach an existing overlay. Unless both
        // scales are positive, a new overlay keeps the body's position and scale.
        if (mVinylGO is { IsAlive: true } go && mVinylScaleX > 0f && mVinylScaleY > 0f)
        {
            go.Transform.LocalScale = new Vector3(mVinylScaleX, mVinylScaleY, 1f);
            go.Transform.LocalPosition = new Vector3(mVinylX, -mVinylY, -1f);
        }
    }

    protected override void OnDestroy()
    {
        // The car disposes these textures with itself, so nothing else may go on using them
        // afterwards.
        mBodyTexture?.Dispose();
        mVinylTexture?.Dispose();
        mPrerendereredBodyTexture?.Dispose();
    }
}
