using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// Carries a failed merge's message across the scene change and shows it in the message window
/// of "Main" once that scene is up, so the player learns why the accounts are still two.
/// </summary>
public sealed class MergeAccountsNotice : Behaviour
{
    public DC_Message message = new();

    public static void Post(string title, string text)
    {
        var holder = new SceneObject("MergeAccountsNotice");
        SceneObject.KeepAcrossScenes(holder);
        holder.AddComponent<MergeAccountsNotice>().message = new DC_Message { title = title, text = text };
    }

    protected override void Update()
    {
        if (SceneManager.ActiveSceneName != SceneLoader.SCENE_MAIN
            || EngineObject.FindObjectOfType<UIMessageWindow>() is not { IsAlive: true } window)
        {
            return;
        }

        window.Show(message);
        EngineObject.Destroy(SceneObject);
    }
}
