using System.Collections;
using Engine;
using Sdk.Analytics;

public partial class AMPManager
{
    /// <summary>The device's identifier for the service; the host's device services provide it.</summary>
    public static Func<string> DeviceId => State.DeviceId;

    protected override void Awake()
    {
        if (!BecomeInstance())
        {
            Destroy(SceneObject);
            return;
        }

        SceneObject.KeepAcrossScenes(SceneObject);
        StartRoutine(InitRoutine(), "AMPManagerInit");
    }

    protected override void Update() => ProcessQueues();

    protected override void OnDestroy() => ForgetInstance();

    private IEnumerator InitRoutine()
    {
        yield return null;
        InitialiseService(DeviceId());
    }

    /// <summary>Becomes the live manager unless one exists; false means this copy must go.</summary>
    internal bool BecomeInstance()
    {
        if (mLive is { } other && other != this && other.IsAlive)
        {
            return false;
        }

        mLive = this;
        TakeClient();
        return true;
    }

    /// <summary>The first step after coming alive: the service learns its key and the device.</summary>
    internal void InitialiseService(string deviceId)
    {
        if (TakeClient() is not { } sdk)
        {
            return;
        }

        try
        {
            sdk.Initialize(ApiKey, deviceId ?? string.Empty);
            Debug.Log("[AMPManager] analytics service initialised");
        }
#pragma warning disable CA1031
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Debug.LogError("[AMPManager] analytics service failed to initialise: " + ex.Message);
        }
    }

    internal void ForgetInstance()
    {
        if (mLive == this)
        {
            mLive = null;
        }
    }

    // the service may not have its client yet; records wait in the queues until it does
    private IPrimaryAnalyticsClient? TakeClient()
    {
        if (client is not null)
        {
            return client;
        }

        client = AnalyticsServices.Primary.GetClient();
        if (client is not null)
        {
            try
            {
                client.SetLogging(true);
            }
#pragma warning disable CA1031
            catch (Exception ex)
#pragma warning restore CA1031
            {
                Debug.LogError("[AMPManager] " + ex.Message);
            }
        }

        return client;
    }
}
