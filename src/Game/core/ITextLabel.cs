/// <summary>What the localisation needs of a text label on the same object.</summary>
public interface ITextLabel
{
    string Text { get; set; }
}
