namespace Engine;

/// <summary>Something that shows a text on its object: a label, or a game-side wrapper of one.</summary>
public interface ITextLabel
{
    string Text { get; set; }
}
