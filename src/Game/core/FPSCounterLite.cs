/*
 * Keeps one frame-rate counter per game, held in GameState and kept across scenes. Awake claims
 * the instance, Start launches the endless FPS routine only for the claimant, and OnDestroy stops
 * the routine and gives the claim up. The routine feeds two separate averages: a capped one that
 * runs while needCountAverage is set, and a session one that OnApplicationFocus clears on gaining
 * focus and reports on losing it.
 */
using System.Collections;
using Engine;

/// <summary>Samples the frame rate twice a second and reports the focus period's average on focus loss.</summary>
public class FPSCounterLite : Behaviour
{
    /// <summary>
    /// A sum exactly at this limit, 2147473646, can still take a sample of 10001 and land on
    /// int.MaxValue.
    /// </summary>
    private const int SessionSumLimit = int.MaxValue - 10001;
    /// <summary>
    /// At the default frequency of 0.5 seconds, 500 samples cover about 250 seconds.
    /// </summary>
    private const int AverageSamples = 500;

    public static FPSCounterLite? instance { get => State.instance; set => State.instance = value; }

    public float frequency = 0.5f;
    public float fpscount;
    public float deltaTime;
    public bool needCountAverage;
    public int fpsSum;
    public int fpsSumCnt;
    public int sessionFpsSum;
    public int sessionFpsSumCnt;
    public DateTime lastUpdateDT = DateTime.UtcNow;
    public int sessionFpsLoop;

    protected override void Awake()
    {
        if (IsLive(instance) && instance != this)
        {
            // The whole scene object goes, not just this component, so a counter should not share
            // its object with anything that must stay.
            Destroy(SceneObject);
            return;
        }

        instance = this;
    }

    protected override void Start()
    {
        // A duplicate that still gets here must not start a second routine.
        if (instance != this)
        {
            return;
        }

        SceneObject.KeepAcrossScenes(SceneObject);
        StartRoutine(FPS(), "FPS");
    }

    protected override void OnDestroy()
    {
        StopRoutine("FPS");
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (instance != this)
        {
            return;
        }

        if (focused)
        {
            sessionFpsSum = 0;
            sessionFpsSumCnt = 0;
            return;
        }

        // Integer division drops the fraction, so 179 over 3 samples gives 59; with no samples yet
        // the average is 0.
        var average = sessionFpsSumCnt == 0 ? 0 : sessionFpsSum / sessionFpsSumCnt;
        AMPManager.LogEventImmediate(new AMPManagerEventSessionFPS(average));
        Debug.Log("[Session FPS] " + average.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private IEnumerator FPS()
    {
        while (true)
        {
            var frames = Time.FrameCount;
            var since = Time.RealtimeSinceStartupAsDouble;
            yield return new WaitSeconds(frequency);

            // The measured time is used, not frequency, because the wait ends on a frame and so
            // can run over.
            var elapsed = Time.RealtimeSinceStartupAsDouble - since;
            if (elapsed <= 0)
            {
                continue;
            }

            fpscount = (float)((Time.FrameCount - frames) / elapsed);
            // Halves go to the even number: 59.5 and 60.5 both become 60.
            var sample = (int)Math.Round(fpscount, MidpointRounding.ToEven);
            if (needCountAverage && fpsSumCnt < AverageSamples)
            {
                fpsSum += sample;
                fpsSumCnt++;
            }

            // samples beyond the limit are dropped so the sum never overflows
            if (sessionFpsSum <= SessionSumLimit)
            {
                sessionFpsSum += sample;
                sessionFpsSumCnt++;
            }
        }
    }

    private static Values State => GameState.Current.FPSCounterLite;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public FPSCounterLite? instance;
    }
}
