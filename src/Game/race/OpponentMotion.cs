namespace Velkor.Ravenbolt;

/// <summary>
/// The opponent's motion of one frame, shared by both kinds of opponent: a bot follows its model and
/// is pulled onto its recording, a live opponent is dead-reckoned from its last report and its shown
/// car eases towards a reported lead without ever jumping back.
/// </summary>
public static class OpponentMotion
{
    public const float MIN_OVERTAKE_SPEED = 10f;
    public const float OPPONENT_SPRITE_SHOOTH_COEF = 0.3f;

    /// <param name="dt">The frame's time step.</param>
    /// <param name="bot">The bot's controller in a bot race, else null.</param>
    /// <param name="playerDistance">The player's passed distance.</param>
    /// <param name="overtakeFloor">The server's verdict says the opponent won and it is not yet drawn far enough ahead.</param>
    public static void Advance(float dt, BotController? bot, float playerDistance, bool overtakeFloor)
    {
        var model = RaceState.mOpponentIsBot ? bot?.CarParams : null;
        if (model is not null)
        {
            RaceState.mOpponentSpeed = model.Speed;
            RaceState.mOpponentAcceleration = RaceState.mRaceFinished ? -2f : model.Acceleration;
        }

        RaceState.mDistance = playerDistance;

        float j = RaceState.mOpponentAccelAccel;
        if (j < 0f)
        {
            RaceState.mOpponentAcceleration = Math.Max(RaceState.mOpponentAcceleration + (j * dt), 0.7f * RaceState.mOpponentAcceleration);
        }
        else
        {
            RaceState.mOpponentAcceleration += j * dt;
        }

        RaceState.mOpponentSpeed = Math.Max(0f, RaceState.mOpponentSpeed + (RaceState.mOpponentAcceleration * dt));
        if (overtakeFloor)
        {
            RaceState.mOpponentSpeed = Math.Max(RaceState.mOpponentSpeed, MIN_OVERTAKE_SPEED);
        }

        RaceState.mOpponentDistance += RaceState.mOpponentSpeed * dt;

        float s = RaceState.mOpponentVisualDistance + (RaceState.mOpponentSpeed * dt);
        if (model is not null)
        {
            s = bot!.CalculateWeightedDistance(s);
        }
        else if (RaceState.mOpponentDistance - s > 0f)
        {
            s += (RaceState.mOpponentDistance - s) * OPPONENT_SPRITE_SHOOTH_COEF;
        }

        RaceState.mOpponentVisualDistance = s;
        if (model is not null)
        {
            RaceState.mOpponentDistance = RaceState.mOpponentVisualDistance;
        }
    }

    /// <summary>Screen units of gap per metre between the two cars, before the sprite scale.</summary>
    public static float GapOffset(float spriteScale) =>
        spriteScale * ((RaceState.mOpponentVisualDistance - RaceState.mDistance) * 300f * 0.3f);
}
