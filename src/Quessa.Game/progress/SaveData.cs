using System.Text;
using System.Text.Json;

namespace Quessa.Game;

/// <summary>The whole of the player's progress: five arrays of flags that only ever turn true.</summary>
public sealed class SaveData
{
    public bool[] getItemFlag = new bool[(int)Item.Type.Max];
    public bool[] useItemFlag = new bool[(int)Item.Type.Max];
    public bool[] openflags = new bool[(int)SaveManager.Flag.Max];
    public bool[] hintflags = new bool[(int)Hint.HintFlag.Max];
    public bool[] flags = new bool[38];

    /// <summary>Compact JSON: the five members in declaration order, no white space.</summary>
    public string ToJson()
    {
        var sb = new StringBuilder(1200);
        sb.Append('{');
        Member(sb, nameof(getItemFlag), getItemFlag).Append(',');
        Member(sb, nameof(useItemFlag), useItemFlag).Append(',');
        Member(sb, nameof(openflags), openflags).Append(',');
        Member(sb, nameof(hintflags), hintflags).Append(',');
        Member(sb, nameof(flags), flags);
        return sb.Append('}').ToString();
    }

    private static StringBuilder Member(StringBuilder sb, string name, bool[] values)
    {
        sb.Append('"').Append(name).Append("\":[");
        for (var i = 0; i < values.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(values[i] ? "true" : "false");
        }
        return sb.Append(']');
    }

    /// <summary>
    /// Reads a stored record. Text that is not a JSON object gives null. Otherwise the record
    /// keeps its own array lengths: missing members stay all false, short arrays fill their
    /// first entries, entries past the length are ignored, and anything but true counts false.
    /// </summary>
    public static SaveData? FromJson(string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var d = new SaveData();
            Read(doc.RootElement, nameof(getItemFlag), d.getItemFlag);
            Read(doc.RootElement, nameof(useItemFlag), d.useItemFlag);
            Read(doc.RootElement, nameof(openflags), d.openflags);
            Read(doc.RootElement, nameof(hintflags), d.hintflags);
            Read(doc.RootElement, nameof(flags), d.flags);
            return d;
        }
    }

    private static void Read(JsonElement root, string name, bool[] into)
    {
        if (!root.TryGetProperty(name, out var arr) || arr.ValueKind != JsonValueKind.Array) return;
        var i = 0;
        foreach (var e in arr.EnumerateArray())
        {
            if (i >= into.Length) break;
            into[i++] = e.ValueKind == JsonValueKind.True;
        }
    }
}
