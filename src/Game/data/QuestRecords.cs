// The quest answers and their nested records.

/// <summary>The "quest.get" answer.</summary>
public class DC_Quests : DataClass
{
    public int questAmount;
    public float timeLeft;
    public List<DC_Quest>? userQuests;
}

/// <summary>The "quest.completed" answer.</summary>
public class DC_QuestCompleted : DataClass
{
    public string? name;
    public DC_Quest? quest;
}

public class DC_Quest
{
    public string? note;
    public string? name;
    public int id;
    public int chainid;
    public bool isDaily;
    public bool isVisible;
    public List<DC_QuestTask>? vars;
    public List<DC_QuestResult>? results;
    public List<string>? tags;
}

public class DC_QuestTask
{
    public string? type;
    public string? name;
    public string? stringID;

    /// <summary>The answer's value as it came: a text, a number or a list.</summary>
    public object? value;

    public int maxValue;
    public float condValue;
}

/// <summary>A quest reward.</summary>
public class DC_QuestResult
{
    public string? name;
    public int value;
    public int id;
    public string? group;
    public string? type;
    public int itemid;
    public DC_ShopGadget? item;
}
