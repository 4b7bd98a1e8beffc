using System.Collections;

namespace Velkor.Ravenbolt;

/// <summary>
/// Reads the race.finished record: most keys hold a list with the player at 0 and the opponent
/// at 1. A missing key or entry reads as nothing rather than failing the whole window.
/// </summary>
public sealed class ResultRecord(ExpandoObject data)
{
    public ExpandoObject Data { get; } = data;

    public bool IsWinner => Data["isWinner"] is true;

    public int BetCurrency => RecordConvert.ReadInt(Data["betCurrency"]);

    public object? Entry(string key, int index) =>
        Data[key] is IList list && index >= 0 && index < list.Count ? list[index] : null;

    public bool Has(string key, int index) => Data[key] is IList list && index >= 0 && index < list.Count;

    public double Number(string key, int index) => ToDouble(Entry(key, index));

    public int Int(string key, int index) => RecordConvert.ReadInt(Entry(key, index));

    public string Text(string key, int index) => Entry(key, index) switch
    {
        null => string.Empty,
        string s => s,
        var other => Convert.ToString(other, System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty,
    };

    /// <summary>True only for an entry that is present and true.</summary>
    public bool Flag(string key, int index) => Entry(key, index) is true;

    /// <summary>The analytics record of the finished race: a sponsor race when the record names no stake.</summary>
    public AMPManagerEventRaceFinish FinishEvent(bool longDistance, bool bot) =>
        new(longDistance ? 1600 : 402, bot, Flag("nitroUsed", 0), Flag("fuelUsed", 0), Text("cars", 0), IsWinner,
            Data.HasMember("betCurrency") ? BetCurrency : 2, Int("bet", 0));

    /// <summary>The entry when it is a boolean; null when missing or of another kind.</summary>
    public bool? OptionalFlag(string key, int index) => Entry(key, index) as bool?;

    /// <summary>A live race's 0-100 time is sent as a float; anything else is not one.</summary>
    public float? Float(string key, int index) => Entry(key, index) is float f ? f : null;

    /// <summary>Without a stake there is no commission, whatever the server wrote.</summary>
    public void DropCommissionWithoutStake()
    {
        if (Number("bet", 0) < 1)
        {
            Data["betCommission"] = new List<object?> { 0, 0 };
        }
    }

    public static double ToDouble(object? value) => value switch
    {
        double d => d,
        float f => f,
        int i => i,
        long l => l,
        _ when RecordConvert.IsNumber(value) => Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture),
        _ => 0,
    };
}
