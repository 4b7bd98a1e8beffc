using Engine;

/// <summary>A section toggle of the bottom bar: 0 friend's garage, 1 garage, 2 styling, 3 parts shop, 4 car shop, 5 party, 6 lottery, 7 chat.</summary>
public class UIBottomButton : Behaviour
{
    public int id;

    public UIToggle? Toggle => SceneObject.GetComponent<UIToggle>();

    public UIButton? Button => SceneObject.GetComponent<UIButton>();
}
