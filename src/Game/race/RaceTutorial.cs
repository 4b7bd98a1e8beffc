using Engine;

namespace Velkor.Ravenbolt;

/// <summary>The race tutorial overlay: four pages, one shown at a time.</summary>
public class RaceTutorial : Behaviour
{
    public SceneObject? stage1;
    public SceneObject? stage2;
    public SceneObject? stage3;
    public SceneObject? stage4;
    public int mStageIndex;

    /// <summary>1 hold the throttle, 2 release it, 3 shift up, 4 the fixed page of later races.</summary>
    public int stage
    {
        get => mStageIndex;
        set
        {
            mStageIndex = Math.Clamp(value, 1, 4);
            stage1?.SetActive(mStageIndex == 1);
            stage2?.SetActive(mStageIndex == 2);
            stage3?.SetActive(mStageIndex == 3);
            stage4?.SetActive(mStageIndex == 4);
        }
    }
}
