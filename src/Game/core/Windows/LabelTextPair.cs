using Engine;

namespace Velkor;

/// <summary>A label of a template window and the locale key it shows.</summary>
[Serializable]
public class LabelTextPair
{
    public UILabel? label;
    public string? text;
}
