using System.Collections;
using Engine;
using Velkor;

namespace Velkor.Ravenbolt;

/// <summary>
/// Shows the device account and the social account side by side; the player keeps one of them and
/// the merge scene moves the other into it. It cannot be closed.
/// </summary>
public class UIChooseAccountWindow : UIDialogWindow
{
    public const string PREFAB_PATH = "UI/_Panels/ChooseAccount";

    /// <summary>How long the window stays after the confirmation before the merge scene loads.</summary>
    public const float MERGE_DELAY_SECONDS = 0.5f;

    public UIChooseAccountWindowAccount? mAccount1;
    public UIChooseAccountWindowAccount? mAccount2;
    public SceneObject? buttonOK;

    /// <summary>Where the confirm button will be: how to choose, until a card is chosen.</summary>
    public SceneObject? labelHint;

    private bool mMerging;

    /// <summary>A choose-account window is open or a merge it started is under way.</summary>
    public static bool mShown { get => State.mShown; set => State.mShown = value; }

    public static void Show(DC_User account1, DC_User account2)
    {
        if (mShown)
        {
            return;
        }

        mShown = true;
        if (!Templates.Exists(PREFAB_PATH))
        {
            Templates.Register(PREFAB_PATH, ChooseAccountTemplates.ChooseAccount);
        }

        var copy = UIDialogWindow.Show(PREFAB_PATH, false);
        if (copy?.GetComponent<UIChooseAccountWindow>() is not { } window)
        {
            mShown = false;
            return;
        }

        window.mAccount1?.SetUser(account1);
        window.mAccount2?.SetUser(account2);
    }

    /// <summary>The player cannot close this window: one of the accounts must be chosen.</summary>
    public override void Hide()
    {
    }

    protected override void Start()
    {
        GameEventDispatcher.GameEvent(ClientEvent.WindowNewsHide);
        if (mAccount1 is not null)
        {
            mAccount1.Selected = false;
        }

        if (mAccount2 is not null)
        {
            mAccount2.Selected = false;
        }

        buttonOK?.SetActive(false);
    }

    // a window that goes with its scene before a choice leaves no merge under way
    protected override void OnDestroy()
    {
        if (!mMerging)
        {
            mShown = false;
        }
    }

    protected override void LateUpdate()
    {
        if (buttonOK is { ActiveSelf: false } ok && (mAccount1 is { Selected: true } || mAccount2 is { Selected: true }))
        {
            ok.SetActive(true);
            labelHint?.SetActive(false);
        }
    }

    /// <summary>The confirm button: asks once more, then merges.</summary>
    public void OnBtnOK()
    {
        if (mMerging)
        {
            return;
        }

        MergeAccountsConfirmWindow.Show(Merge);
    }

    private void Merge()
    {
        if (!IsAlive || mMerging || mAccount1 is null || mAccount2 is null)
        {
            return;
        }

        var first = mAccount1.Selected;
        if (!first && !mAccount2.Selected)
        {
            return;
        }

        mMerging = true;
        Debug.Log("Selected account: " + (first ? "1" : "2"));
        var (primary, secondary) = first ? (mAccount1, mAccount2) : (mAccount2, mAccount1);
        MergeAccounts.primaryNetworkType = primary.networkType;
        MergeAccounts.primaryNetworkID = primary.networkID;
        MergeAccounts.secondaryNetworkType = secondary.networkType;
        MergeAccounts.secondaryNetworkID = secondary.networkID;
        StartRoutine(LoadMergeScene());
    }

    private static IEnumerator LoadMergeScene()
    {
        yield return new WaitSeconds(MERGE_DELAY_SECONDS);
        mShown = false;
        SceneManager.LoadScene(MergeAccounts.SCENE_NAME);
    }

    private static Values State => GameState.Current.UIChooseAccountWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool mShown;
    }
}
