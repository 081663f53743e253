using System.Text;

namespace Quessa.Scenario;

/// <summary>One word of a scenario line; quoted words may hold spaces.</summary>
internal readonly record struct Word(string Value, bool Quoted);

/// <summary>Reads a scenario line word by word, or takes the rest of it as one value.</summary>
internal sealed class ScenarioLine
{
    private readonly string text;
    private int pos;

    public ScenarioLine(string text) => this.text = text;

    public bool AtEnd
    {
        get
        {
            SkipSpace();
            return pos >= text.Length;
        }
    }

    public Word? Next()
    {
        if (AtEnd) return null;
        if (text[pos] == '"')
        {
            var (value, end) = ReadQuoted(pos) ?? throw new ScenarioError("unterminated quoted string");
            if (end < text.Length && !char.IsWhiteSpace(text[end])) throw new ScenarioError("a quoted string must be followed by a space");
            pos = end;
            return new Word(value, true);
        }
        var start = pos;
        while (pos < text.Length && !char.IsWhiteSpace(text[pos])) pos++;
        return new Word(text[start..pos], false);
    }

    public string Take(string what) => Next()?.Value ?? throw new ScenarioError($"missing {what}");

    /// <summary>The next word, or null at the end of the line.</summary>
    public string? TakeOptional() => AtEnd ? null : Next()?.Value;

    /// <summary>Consumes a bare keyword when it is the next word and something follows it.</summary>
    public bool TakeKeywordBeforeMore(string keyword)
    {
        var save = pos;
        if (Next() is { Quoted: false } w && w.Value == keyword && !AtEnd) return true;
        pos = save;
        return false;
    }

    /// <summary>
    /// The rest of the line as one value: the contents of a single quoted string, or else the
    /// text exactly as written (so log lines that hold quotes can be matched as they read).
    /// </summary>
    public Word Rest(string what)
    {
        if (AtEnd) throw new ScenarioError($"missing {what}");
        var start = pos;
        pos = text.Length;
        if (text[start] == '"' && ReadQuoted(start) is var (value, end) && text[end..].Trim().Length == 0) return new Word(value, true);
        return new Word(text[start..].TrimEnd(), false);
    }

    public void End()
    {
        if (!AtEnd) throw new ScenarioError($"unexpected \"{text[pos..]}\" at the end of the line");
    }

    private void SkipSpace()
    {
        while (pos < text.Length && char.IsWhiteSpace(text[pos])) pos++;
    }

    /// <summary>Reads a quoted string starting at a quote: \" and \\ stand for themselves, \n for a line break.</summary>
    private (string Value, int End)? ReadQuoted(int at)
    {
        var sb = new StringBuilder();
        for (var i = at + 1; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '"') return (sb.ToString(), i + 1);
            if (c == '\\' && i + 1 < text.Length && text[i + 1] is '"' or '\\' or 'n')
            {
                i++;
                sb.Append(text[i] == 'n' ? '\n' : text[i]);
                continue;
            }
            sb.Append(c);
        }
        return null;
    }
}
