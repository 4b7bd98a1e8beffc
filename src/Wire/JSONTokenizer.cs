using System.Globalization;
using System.Text;

namespace Velkor;

/// <summary>Cuts JSON text into tokens. Comments are skipped; a code-0 character ends the input.</summary>
public sealed partial class JSONTokenizer
{
    // Punctuation and literal tokens carry no position and are never changed by the decoder, so one of each serves all.
    private static readonly JSONToken CommaToken = new(JSONTokenType.COMMA, ',');
    private static readonly JSONToken ColonToken = new(JSONTokenType.COLON, ':');
    private static readonly JSONToken LeftBracketToken = new(JSONTokenType.LEFT_BRACKET, '[');
    private static readonly JSONToken RightBracketToken = new(JSONTokenType.RIGHT_BRACKET, ']');
    private static readonly JSONToken LeftBraceToken = new(JSONTokenType.LEFT_BRACE, '{');
    private static readonly JSONToken RightBraceToken = new(JSONTokenType.RIGHT_BRACE, '}');
    private static readonly JSONToken TrueToken = new(JSONTokenType.TRUE, true);
    private static readonly JSONToken FalseToken = new(JSONTokenType.FALSE, false);
    private static readonly JSONToken NullToken = new(JSONTokenType.NULL, null);
    private static readonly object BoxedNaN = float.NaN;

    private readonly string jsonString;
    private int loc;
    private char ch;
    // Index of ch in the text, or the text's length once the input is used up.
    private int mCharIndex;
    private readonly bool strict;
    private StringBuilder? mBuilder;

    public JSONTokenizer(string s, bool strict)
    {
        ArgumentNullException.ThrowIfNull(s);
        jsonString = s;
        this.strict = strict;
        loc = 0;
        nextChar();
    }

    /// <summary>The next token, or null at the end of input.</summary>
    public JSONToken? getNextToken()
    {
        skipIgnored();
        JSONToken token;
        switch (ch)
        {
            case '\0':
                return null;
            case '"':
                return readString();
            case '-':
            case >= '0' and <= '9':
                return readNumber();
            case ',':
                token = CommaToken;
                break;
            case ':':
                token = ColonToken;
                break;
            case '[':
                token = LeftBracketToken;
                break;
            case ']':
                token = RightBracketToken;
                break;
            case '{':
                token = LeftBraceToken;
                break;
            case '}':
                token = RightBraceToken;
                break;
            case 't':
                ExpectLiteral("true", "Expecting 'true' but found ");
                token = TrueToken;
                break;
            case 'f':
                ExpectLiteral("false", "Expecting 'false' but found ");
                token = FalseToken;
                break;
            case 'n':
                ExpectLiteral("null", "Expecting 'null' but found ");
                token = NullToken;
                break;
            case 'N':
                ExpectNaN();
                token = new JSONToken(JSONTokenType.NAN, BoxedNaN);
                break;
            default:
                throw parseError("Unexpected " + ch + " encountered");
        }
        nextChar();
        return token;
    }

    /// <summary>True when anything but whitespace and comments follows.</summary>
    public bool HasMoreInput()
    {
        skipIgnored();
        return ch != '\0';
    }

    /// <summary>The error for the current position; the caller throws it.</summary>
    public JSONParseException parseError(string message) =>
        new("ExpandoObjectJSONParserError : " + message + " at position: " + loc.ToString(CultureInfo.InvariantCulture)
            + " near \"" + jsonString + "\"");

    private void ExpectLiteral(string word, string message)
    {
        // The first letter is the current character; the rest are read one by one, as far as they go.
        Span<char> read = stackalloc char[word.Length];
        read[0] = ch;
        bool matches = true;
        for (int i = 1; i < word.Length; i++)
        {
            nextChar();
            read[i] = ch;
            matches &= ch == word[i];
        }
        if (!matches)
        {
            throw parseError(message + new string(read).TrimEnd('\0'));
        }
    }

    private void ExpectNaN()
    {
        Span<char> read = stackalloc char[3];
        read[0] = ch;
        nextChar();
        read[1] = ch;
        nextChar();
        read[2] = ch;
        if (!(read[1] == 'A' || read[1] == 'a') || read[2] != 'N')
        {
            throw parseError("Expecting 'nan' but found " + new string(read).TrimEnd('\0'));
        }
    }

    public void nextChar()
    {
        if (loc < jsonString.Length)
        {
            mCharIndex = loc;
            ch = jsonString[loc++];
        }
        else
        {
            mCharIndex = jsonString.Length;
            ch = '\0';
        }
    }

    public void skipIgnored()
    {
        int before;
        do
        {
            before = loc;
            skipWhite();
            skipComments();
        }
        while (loc != before);
    }

    public void skipWhite()
    {
        while (isWhiteSpace(ch))
        {
            nextChar();
        }
    }

    public void skipComments()
    {
        if (ch != '/')
        {
            return;
        }
        nextChar();
        if (ch == '*')
        {
            // The closing star must come after the opening one: "/*/" is still open.
            nextChar();
            while (true)
            {
                if (ch == '\0')
                {
                    throw parseError("Multi-line comment not closed");
                }
                if (ch == '*')
                {
                    nextChar();
                    if (ch == '/')
                    {
                        nextChar();
                        return;
                    }
                    continue;
                }
                nextChar();
            }
        }
        if (ch == '/')
        {
            while (ch != '\n' && ch != '\0')
            {
                nextChar();
            }
            nextChar();
            return;
        }
        throw parseError("Unexpected \"" + ch + "\" encountered (expecting '/' or '*' )");
    }

    public JSONToken readString()
    {
        // Runs without escapes are copied whole; only escapes go through the builder.
        string s = jsonString;
        int start = loc;
        int end = start;
        while (end < s.Length)
        {
            char c = s[end];
            if (c == '"' || c == '\\' || c == '\0')
            {
                break;
            }
            end++;
        }
        if (end < s.Length && s[end] == '"')
        {
            loc = end + 1;
            nextChar();
            return new JSONToken(JSONTokenType.STRING, s.Substring(start, end - start));
        }

        StringBuilder sb = mBuilder ??= new StringBuilder();
        sb.Clear();
        sb.Append(s, start, end - start);
        loc = end;
        nextChar();
        while (ch != '"')
        {
            if (ch == '\0')
            {
                throw parseError("Unterminated string literal");
            }
            if (ch == '\\')
            {
                nextChar();
                switch (ch)
                {
                    case '"':
                    case '/':
                    case '\\':
                        sb.Append(ch);
                        break;
                    case 'n':
                        sb.Append('\n');
                        break;
                    case 'r':
                        sb.Append('\r');
                        break;
                    case 't':
                        sb.Append('\t');
                        break;
                    case 'u':
                        sb.Append(ReadUnicodeEscape());
                        break;
                    case '\0':
                        throw parseError("Unterminated string literal");
                    default:
                        sb.Append('\\').Append(ch);
                        break;
                }
            }
            else
            {
                sb.Append(ch);
            }
            nextChar();
        }
        nextChar();
        return new JSONToken(JSONTokenType.STRING, sb.ToString());
    }

    private char ReadUnicodeEscape()
    {
        int value = 0;
        for (int i = 0; i < 4; i++)
        {
            nextChar();
            int digit = HexValue(ch);
            if (digit < 0)
            {
                throw parseError(" Excepted a hex digit, but found: " + ch);
            }
            value = (value << 4) | digit;
        }
        return (char)value;
    }

    public static bool isDigit(char c) => c is >= '0' and <= '9';

    public static bool isHexDigit(char c) => HexValue(c) >= 0;

    public static bool isWhiteSpace(char c) => c is ' ' or '\t' or '\n' or '\r';

    internal static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'A' and <= 'F' => c - 'A' + 10,
        >= 'a' and <= 'f' => c - 'a' + 10,
        _ => -1,
    };
}
