using Engine;

namespace Ravenbolt.Clan;

/// <summary>A row of the leagues list: place, name, members and rating.</summary>
public class ClanItem : Behaviour
{
    public UIDragScrollView? DragScrollView;
    public UILabel? placeText;
    public UILabel? populationText;
    public UILabel? nameText;
    public UILabel? ratingText;
}
