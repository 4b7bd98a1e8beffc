using System.Numerics;
using Engine;
using Sdk;
using Velkor.Utils;

namespace Velkor.Social;

/// <summary>
/// Covers the whole game while an Odnoklassniki dialog is open and swallows every touch; it hides
/// itself as soon as no dialog is open. One lives for the whole run.
/// </summary>
public class OdnoklassnikiFader : Behaviour
{
    public const float FirstCheckSeconds = 2f;
    public const float CheckAgainSeconds = 0.5f;

    public static OdnoklassnikiFader? Instance => State.mInstance is { IsAlive: true } f ? f : null;

    private static OdnoklassnikiFader? mInstance { get => State.mInstance; set => State.mInstance = value; }

    /// <summary>The run's fader, made the first time it is asked for.</summary>
    public static OdnoklassnikiFader Create()
    {
        if (Instance is { } existing)
        {
            return existing;
        }

        new SceneObject("OdnoklassnikiFader").AddComponent<OdnoklassnikiFader>();
        return mInstance!;
    }

    /// <summary>The fader's back button or a tap on it.</summary>
    public void OnBackClick()
    {
        if (!SdkServices.Current.Sdks.Odnoklassniki.IsWidgetActive)
        {
            SceneObject.SetActive(false);
        }
    }

    public void CheckWidgetInactive()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        if (SdkServices.Current.Sdks.Odnoklassniki.IsWidgetActive)
        {
            Invoke(CheckWidgetInactive, CheckAgainSeconds);
            return;
        }

        SceneObject.SetActive(false);
    }

    protected override void Awake()
    {
        if (Instance is { } other && !ReferenceEquals(other, this))
        {
            Destroy(SceneObject);
            return;
        }

        mInstance = this;
        KeepAcrossScenes(SceneObject);
        Build();
        SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        if (SocialNetwork.Initialized)
        {
            SceneObject.SetActive(SocialNetwork.NetworkType.Equals(SocialNetworkType.ODNOKLASSNIKI));
            return;
        }

        SocialNetwork.InitializedEvent += OnSocialInitialized;
    }

    protected override void OnEnable() => Invoke(CheckWidgetInactive, FirstCheckSeconds);

    protected override void OnDestroy()
    {
        SocialNetwork.InitializedEvent -= OnSocialInitialized;
        if (ReferenceEquals(mInstance, this))
        {
            mInstance = null;
        }
    }

    private void OnSocialInitialized(DataEventArgs e)
    {
        SocialNetwork.InitializedEvent -= OnSocialInitialized;
        if (IsAlive && !SocialNetwork.NetworkType.Equals(SocialNetworkType.ODNOKLASSNIKI))
        {
            SceneObject.SetActive(false);
        }
    }

    // a screen of its own above the game's: a dark veil that takes every touch, and a line under the network's window saying where to look
    private void Build()
    {
        var ui = UIRoot.Create("OdnoklassnikiFader Screen", 80f);
        ui.Transform.SetParent(Transform, false);
        var panel = UIFactory.AddPanel(ui.SceneObject, "Panel", 9000).SceneObject;
        var veil = UIFactory.AddRect(panel, "Veil", 4000, 4000, new Color(0.04f, 0.05f, 0.07f, 0.82f), 9000);
        veil.SceneObject.AddComponent<BoxCollider>();
        UIEventListener.Get(veil.SceneObject).onClick = _ => OnBackClick();
        var label = UIFactory.AddLabel(panel, LocaleManager.GetString("OD_DIALOG_OPEN"), UISkin.TitleSize, UISkin.Text, 9001, UISkin.BoldFont);
        label.SetDimensions(900, 60);
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.Transform.LocalPosition = new Vector3(0f, -268f, 0f);
        WindowLook.Localised(label, "OD_DIALOG_OPEN");
        var rule = UIFactory.AddRect(panel, "Accent", 64, 3, UISkin.Accent, 9001);
        rule.Transform.LocalPosition = new Vector3(0f, -304f, 0f);
    }

    private static Values State => GameState.Current.OdnoklassnikiFader;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public OdnoklassnikiFader? mInstance;
    }
}
