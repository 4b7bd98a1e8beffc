using System.Numerics;
using Engine;

/// <summary>Lays the shown buttons of a column out from the top, so hidden ones leave no gap.</summary>
public class StackActiveChildren : Behaviour
{
    public float spacing = 60f;
    public float top;

    /// <summary>A background that grows and shrinks with the shown buttons, its top edge fixed.</summary>
    public UIWidget? frame;
    public int frameBase;

    protected override void LateUpdate()
    {
        var y = top;
        var shown = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            child.LocalPosition = new Vector3(child.LocalPosition.X, y, 0f);
            y -= spacing;
            shown++;
        }

        if (frame is not null && shown > 0)
        {
            var height = frameBase + (int)((shown - 1) * spacing);
            if (frame.Height != height)
            {
                frame.Height = height;
            }
        }
    }
}
