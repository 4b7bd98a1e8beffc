/*
 * Walks the tokens of JSONTokenizer by recursive descent, all inside the constructor; getValue
 * only hands out the stored result. The field token holds the token last read, and parseValue
 * starts from it without reading, so a caller must advance to a value's first token before the
 * call. parseArray and parseObject are entered on their opening bracket and return with the
 * closing one as the current token. Non-strict mode also takes NaN, one trailing comma and text
 * left after the value.
 */
namespace Velkor;

/// <summary>Parses a whole JSON text into records, lists, strings, numbers and booleans at construction.</summary>
public sealed class JSONDecoder
{
    // Far beyond any real payload; deeper text is hostile and must not overflow the stack.
    internal const int MaxDepth = ExpandoObject.MaxDepth;

    private readonly bool strict;
    private readonly object? value;
    private readonly JSONTokenizer tokenizer;
    private JSONToken? token;
    /// <summary>
    /// Number of containers open at this moment. A parse error leaves it raised, which no longer
    /// matters because the constructor then fails.
    /// </summary>
    private int mDepth;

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

    /// <summary>
    /// Turns the end of input into an error, so the container parsers need no null test on their
    /// tokens.
    /// </summary>
    private JSONToken RequireToken() => nextToken() ?? throw tokenizer.parseError("Unexpected end of input");

    private object? parseValue()
    {
        // Reached when the text holds no token at all; inside a container RequireToken has thrown
        // before this point.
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
        var list = new List<object?>();
        JSONToken next = RequireToken();
        if (next.type == JSONTokenType.RIGHT_BRACKET)
        {
            return Leave(list);
        }
        // Non-strict mode reads "[,]" as an empty list, while "[,1]" is still an error.
        if (!strict && next.type == JSONTokenType.COMMA)
        {
            next = RequireToken();
            if (next.type == JSONTokenType.RIGHT_BRACKET)
            {
                return Leave(list);
            }
            throw tokenizer.parseError("Leading commas are not supported. Expecting ']' but found " + next.ValueText);
        }
        // The token just read is the element's first one, so nothing may be read in between.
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
            // A trailing comma: "[1,]" gives one element. In strict mode the bracket goes on to
            // parseValue, which rejects it.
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
        var record = new ExpandoObject();
        JSONToken next = RequireToken();
        if (next.type == JSONTokenType.RIGHT_BRACE)
        {
            return Leave(record);
        }
        // As with arrays, "{,}" is an empty record in non-strict mode and a comma before a first
        // member is an error.
        if (!strict && next.type == JSONTokenType.COMMA)
        {
            next = RequireToken();
            if (next.type == JSONTokenType.RIGHT_BRACE)
            {
                return Leave(record);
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
            // Moves from the colon to the first token of the value, where parseValue expects to
            // start.
            RequireToken();
            record.TrySetMember(name, parseValue());
            next = RequireToken();
            if (next.type == JSONTokenType.RIGHT_BRACE)
            {
                return Leave(record);
            }
            if (next.type != JSONTokenType.COMMA)
            {
                throw tokenizer.parseError("Expecting } or , but found " + next.ValueText);
            }
            next = RequireToken();
            // In strict mode a brace after a comma falls through to the string test at the top of
            // the loop and fails there.
            if (!strict && next.type == JSONTokenType.RIGHT_BRACE)
            {
                return Leave(record);
            }
        }
    }

    private void Enter()
    {
        // Counted before any child is read, so nesting of exactly MaxDepth passes and one level
        // more throws. Each level adds two calls to the stack, parseValue and the container's
        // parser.
        if (++mDepth > MaxDepth)
        {
            throw tokenizer.parseError("Nesting deeper than " + MaxDepth.ToString(System.Globalization.CultureInfo.InvariantCulture) + " levels");
        }
    }

    /// <summary>
    /// Each successful return of a container goes through here; one that skipped it would make
    /// later siblings count as nested deeper.
    /// </summary>
    private T Leave<T>(T container)
    {
        mDepth--;
        return container;
    }
}
