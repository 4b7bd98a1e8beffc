/*
 * Show stores where the bubble stands and restarts its alpha tweens; Update then derives the
 * height from the tween's progress, so rise and fade stay in step.
 */
using System.Numerics;
using Engine;

/// <summary>One money bubble: a label that rises and fades out; a new change restarts it.</summary>
public class UIBubbleItem : Behaviour
{
    private const float Rise = 60f;

    public UILabel? labelValue;

    private Vector3 mFrom;

    public void Show(string value)
    {
        if (labelValue is not null)
        {
            labelValue.Text = value;
        }

        mFrom = Transform.LocalPosition;
        foreach (var tween in SceneObject.GetComponents<TweenAlpha>())
        {
            tween.PlayForward();
            tween.ResetToBeginning();
        }
    }

    protected override void Update()
    {
        if (SceneObject.GetComponent<TweenAlpha>() is { Enabled: true } fade)
        {
            // Computed from mFrom, not added up per frame: at a factor of 0.5 the label is 30
            // above its start.
            Transform.LocalPosition = mFrom + new Vector3(0f, Rise * fade.TweenFactor, 0f);
        }
    }
}
