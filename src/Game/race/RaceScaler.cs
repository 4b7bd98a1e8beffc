/*
 * Derives one scale for x and y from the screen height when enabled, then disables itself, so a
 * later change of height is not followed until something enables it again.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>Scales the race layout once to screens shorter or taller than it was laid out for.</summary>
public class RaceScaler : Behaviour
{
    public float minDesignHeight = 900f;
    public float maxDesignHeight = 1080f;

    protected override void OnEnable()
    {
        float height = Screen.Height;
        Debug.Log("+++++++++++  " + height.ToString(CultureInfo.InvariantCulture));
        float k = Factor(height, minDesignHeight, maxDesignHeight);
        if (k != 1f)
        {
            Transform.LocalScale = new Vector3(k, k, 1f);
        }

        Enabled = false;
    }

    /// <summary>
    /// With limits of 900 and 1080, a height of 720 gives 0.8, 1000 gives 1 and 2160 gives 2.
    /// </summary>
    public static float Factor(float height, float minHeight, float maxHeight) =>
        height <= 0f ? 1f : height < minHeight ? height / minHeight : height > maxHeight ? height / maxHeight : 1f;
}
