/// <summary>The "badge.get" answer: a player's race figures and achievements.</summary>
public class DC_BadgeGet : DataClass
{
    public int raceCount;
    public int raceWinPercentage;
    public int age;
    public int bestRaceResult0;
    public int bestRaceResult1;
    public int raceReactionTime;
    public int raceMileage;
    public List<DC_Badge>? badges;
}
