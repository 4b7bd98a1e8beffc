using System.Numerics;
using Engine;

/// <summary>Lays the shown buttons of a column out from the top, so hidden ones leave no gap.</summary>
public class StackActiveChildren : Behaviour
{
    public float spacing = 60f;
    public float top;

    protected override void LateUpdate()
    {
        var y = top;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            child.LocalPosition = new Vector3(child.LocalPosition.X, y, 0f);
            y -= spacing;
        }
    }
}
