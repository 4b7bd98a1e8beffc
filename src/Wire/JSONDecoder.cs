namespace Velkor;

/// <summary>Parses a whole JSON text into records, lists, strings, numbers and booleans at construction.</summary>
public sealed class JSONDecoder
{
    // Far beyond any real payload; deeper text is hostile and must not overflow the stack.
    internal const int MaxDepth = ExpandoObject.MaxReadDepth;

    private readonly bool strict;
    private readonly object? value;
    private readonly JSONTokenizer tokenizer;
    private JSONToken? token;
    private int mDepth;
    // Records and lists come in runs of one shape per level; sizing each like the last one spares regrowth.
    private readonly int[] mLastCounts = new int[16];

    /// <exception cref="JSONParseException">The text is not JSON.</exception>
    public JSONDecoder(string s, bool strict)
    {
        this.strict = strict;
        tokenizer = new JSONTokenizer(s, strict);
        nextToken();
        value = parseValue();
        if (strict && tokenizer.HasMoreInput())
        {
            throw tokenizer.parseError("Unexpected characters left in input stream!");
        }
    }

    public object? getValue() => value;

    private JSONToken? nextToken() => token = tokenizer.getNextToken();

    private JSONToken RequireToken() => nextToken() ?? throw tokenizer.parseError("Unexpected end of input");

    private object? parseValue()
    {
        if (token == null)
        {
            throw tokenizer.parseError("Unexpected end of input");
        }
        switch (token.type)
        {
            case JSONTokenType.LEFT_BRACE:
                return parseObject();
            case JSONTokenType.LEFT_BRACKET:
                return parseArray();
            case JSONTokenType.TRUE:
            case JSONTokenType.FALSE:
            case JSONTokenType.NULL:
            case JSONTokenType.STRING:
            case JSONTokenType.NUMBER:
                return token.value;
            case JSONTokenType.NAN when !strict:
                return token.value;
            default:
                throw tokenizer.parseError("Unexpected " + token.ValueText);
        }
    }

    private List<object?> parseArray()
    {
        Enter();
        int level = mDepth & 15;
        var list = new List<object?>(mLastCounts[level]);
        JSONToken next = RequireToken();
        if (next.type == JSONTokenType.RIGHT_BRACKET)
        {
            return Leave(list);
        }
        if (!strict && next.type == JSONTokenType.COMMA)
        {
            next = RequireToken();
            if (next.type == JSONTokenType.RIGHT_BRACKET)
            {
                return Leave(list);
            }
            throw tokenizer.parseError("Leading commas are not supported. Expecting ']' but found " + next.ValueText);
        }
        list.Add(parseValue());
        while (true)
        {
            next = RequireToken();
            if (next.type == JSONTokenType.RIGHT_BRACKET)
            {
                return Leave(list);
            }
            if (next.type != JSONTokenType.COMMA)
            {
                throw tokenizer.parseError("Expecting ] or , but found " + next.ValueText);
            }
            next = RequireToken();
            if (!strict && next.type == JSONTokenType.RIGHT_BRACKET)
            {
                return Leave(list);
            }
            list.Add(parseValue());
        }
    }

    private ExpandoObject parseObject()
    {
        Enter();
        // An empty record has no map, as one made in code has none.
        OrderedDictionary<string, object?>? members = null;
        JSONToken next = RequireToken();
        if (next.type == JSONTokenType.RIGHT_BRACE)
        {
            return Leave(members);
        }
        if (!strict && next.type == JSONTokenType.COMMA)
        {
            next = RequireToken();
            if (next.type == JSONTokenType.RIGHT_BRACE)
            {
                return Leave(members);
            }
            throw tokenizer.parseError("Leading commas are not supported.  Expecting '}' but found " + next.ValueText);
        }
        while (true)
        {
            if (next.type != JSONTokenType.STRING)
            {
                throw tokenizer.parseError("Expecting string but found " + next.ValueText);
            }
            string name = (string)next.value!;
            next = RequireToken();
            if (next.type != JSONTokenType.COLON)
            {
                throw tokenizer.parseError("Expecting : but found " + next.ValueText);
            }
            RequireToken();
            members ??= new OrderedDictionary<string, object?>(mLastCounts[mDepth & 15]);
            // A repeated name replaces the earlier value and keeps its first place.
            members[name] = parseValue();
            next = RequireToken();
            if (next.type == JSONTokenType.RIGHT_BRACE)
            {
                return Leave(members);
            }
            if (next.type != JSONTokenType.COMMA)
            {
                throw tokenizer.parseError("Expecting } or , but found " + next.ValueText);
            }
            next = RequireToken();
            if (!strict && next.type == JSONTokenType.RIGHT_BRACE)
            {
                return Leave(members);
            }
        }
    }

    private void Enter()
    {
        if (++mDepth > MaxDepth)
        {
            throw tokenizer.parseError("Nesting deeper than " + MaxDepth.ToString(System.Globalization.CultureInfo.InvariantCulture) + " levels");
        }
    }

    private List<object?> Leave(List<object?> list)
    {
        mLastCounts[mDepth & 15] = Math.Min(list.Count, 256);
        mDepth--;
        return list;
    }

    private ExpandoObject Leave(OrderedDictionary<string, object?>? members)
    {
        mLastCounts[mDepth & 15] = Math.Min(members?.Count ?? 0, 64);
        mDepth--;
        return new ExpandoObject(members);
    }
}
