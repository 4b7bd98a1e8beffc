/*
 * Produces the texts that the fuzz tests feed to the readers. Next takes a random corpus entry and
 * sends it through Mutate a few times, or returns noise made of alphabet characters. RandomRecord
 * and RandomValue call each other to build nested records, whose JSON text serves as corpus for
 * the JSON tests. The draws of an instance come from one Random, so adding, removing or reordering
 * a draw changes the inputs that follow for the same seed.
 */
using System.Globalization;
using System.Text;
using Velkor;

namespace Game.Tests.Data;

/// <summary>Seeded random and mutated inputs for the reader fuzz loops; the same seed gives the same inputs.</summary>
internal sealed class FuzzInput
{
    private readonly Random mRandom;
    /// <summary>
    /// Copied into an array so that a lazy sequence runs once and entries can be picked by index.
    /// It must hold at least one entry, or the pick in Next fails.
    /// </summary>
    private readonly string[] mCorpus;
    /// <summary>
    /// Must not be empty, and a character listed twice is drawn twice as often.
    /// </summary>
    private readonly string mAlphabet;

    public FuzzInput(int seed, IEnumerable<string> corpus, string alphabet)
    {
        mRandom = new Random(seed);
        mCorpus = [.. corpus];
        mAlphabet = alphabet;
    }

    /// <summary>One in eight inputs is pure noise; the rest are corpus entries with one to four mutations.</summary>
    public string Next()
    {
        if (mRandom.Next(8) == 0)
        {
            // The upper bound is exclusive, so noise has 0 to 63 characters and the empty text is
            // among the inputs.
            return Noise(mRandom.Next(0, 64));
        }
        var text = new StringBuilder(mCorpus[mRandom.Next(mCorpus.Length)]);
        int mutations = mRandom.Next(1, 5);
        for (int i = 0; i < mutations; i++)
        {
            Mutate(text);
        }
        return text.ToString();
    }

    private void Mutate(StringBuilder text)
    {
        // An earlier mutation may have emptied the text, so length zero gets position 0. Otherwise
        // the position is that of an existing character, and insertions go in front of it.
        int at = text.Length == 0 ? 0 : mRandom.Next(text.Length);
        // The run is 1 to 16 characters long but never passes the end: with 10 characters and
        // position 7 it is 1 to 3. It is zero only for an empty text, which keeps Remove and
        // ToString in range.
        int span = text.Length - at == 0 ? 0 : mRandom.Next(1, Math.Min(16, text.Length - at) + 1);
        switch (mRandom.Next(9))
        {
            case 0:
                text.Length = at; // truncate
                break;
            case 1:
                if (text.Length > 0)
                {
                    text[at] = Pick();
                }
                break;
            case 2:
                text.Insert(at, Noise(mRandom.Next(1, 4)));
                break;
            case 3:
                text.Remove(at, span);
                break;
            case 4:
                text.Insert(at, text.ToString(at, span)); // duplicate a run
                break;
            case 5:
                string other = mCorpus[mRandom.Next(mCorpus.Length)];
                int from = other.Length == 0 ? 0 : mRandom.Next(other.Length);
                // Splices in up to 40 characters from a random offset, so the piece can begin or
                // end in the middle of a token.
                text.Insert(at, other.AsSpan(from, Math.Min(other.Length - from, 40)));
                break;
            case 6:
                text.Insert(at, BigNumber());
                break;
            case 7:
                text.Insert(at, new string(Pick(), mRandom.Next(1, 700))); // deep nesting or long runs
                break;
            default:
                text.Insert(at, (char)mRandom.Next(0, 0x10000)); // any code unit, lone surrogates and 0 included
                break;
        }
    }

    /// <summary>
    /// The first text is one below int.MinValue and the second is beyond the range of long, so they
    /// reach the points where a number reader must change kind.
    /// </summary>
    private string BigNumber() => mRandom.Next(4) switch
    {
        0 => "-2147483649",
        1 => "99999999999999999999999",
        2 => mRandom.Next().ToString(CultureInfo.InvariantCulture),
        _ => "-" + mRandom.NextInt64().ToString(CultureInfo.InvariantCulture),
    };

    private char Pick() => mAlphabet[mRandom.Next(mAlphabet.Length)];

    private string Noise(int length)
    {
        var chars = new char[length];
        for (int i = 0; i < length; i++)
        {
            chars[i] = Pick();
        }
        return new string(chars);
    }

    /// <summary>Random records of every kind both formats carry, for the corpus.</summary>
    public static ExpandoObject RandomRecord(Random random, int depth)
    {
        var record = new ExpandoObject();
        int members = random.Next(0, 6);
        for (int i = 0; i < members; i++)
        {
            // There are only eight possible names, so a draw can repeat one and replace its value,
            // leaving fewer members than draws.
            record["k" + random.Next(8).ToString(CultureInfo.InvariantCulture)] = RandomValue(random, depth);
        }
        return record;
    }

    private static object? RandomValue(Random random, int depth)
    {
        // Beyond depth 3 only cases 0 to 6 can be drawn, which hold no records or lists. This is
        // what ends the recursion.
        switch (random.Next(depth > 3 ? 7 : 9))
        {
            case 0: return null;
            case 1: return random.Next(2) == 0;
            case 2: return random.Next(-300, 300);
            case 3: return random.NextInt64();
            case 4: return (float)Math.Round((random.NextDouble() - 0.5) * 1000, 3);
            case 5: return "s" + random.Next(5).ToString(CultureInfo.InvariantCulture);
            // Holds a quote, a backslash, a line break and a non-Latin letter, so writing it
            // exercises escaping.
            case 6: return "a \"b\" \\ % Ж\n";
            case 7: return RandomRecord(random, depth + 1);
            default:
                var list = new List<object?>();
                int count = random.Next(0, 5);
                for (int i = 0; i < count; i++)
                {
                    list.Add(RandomValue(random, depth + 1));
                }
                return list;
        }
    }
}
