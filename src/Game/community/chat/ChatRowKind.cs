/// <summary>The four looks of a chat row.</summary>
public enum ChatRowKind
{
    Boy,
    Girl,
    King,
    Moder,
}
