using System.Text;
using System.Text.Json;
using Quessa.Engine.Services;

namespace Quessa.Engine.Storage;

/// <summary>String key-value store. Reads see every earlier write at once.</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    string? GetString(string key);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>Makes earlier writes durable; the world calls it at the end of every frame.</summary>
    void Flush();
}

public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    public int Writes { get; private set; }
    public bool HasKey(string key) => values.ContainsKey(key);
    public string? GetString(string key) => values.TryGetValue(key, out var v) ? v : null;
    public void SetString(string key, string value)
    {
        values[key] = value;
        Writes++;
    }
    public void DeleteKey(string key) => values.Remove(key);
    public void Flush() { }
}

/// <summary>
/// One JSON file of strings. Changes are held in memory and written at the next Flush
/// (the end of the frame) by write-to-temporary, flush to disk, rename: a crash at any
/// moment leaves the old file or the new one, never a torn one.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly ILog log;
    private bool dirty;

    public FilePreferenceStore(string path, ILog log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    public string FilePath => path;
    public int FileWrites { get; private set; }

    /// <summary>Test seam: runs after the temporary file is complete and before it replaces the old one.</summary>
    public Action? BeforeRename { get; set; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public string? GetString(string key) => values.TryGetValue(key, out var v) ? v : null;

    public void SetString(string key, string value)
    {
        values[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) dirty = true;
    }

    public void Flush()
    {
        if (!dirty) return;
        try
        {
            WriteAtomically();
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept dirty: the next frame tries again; the old file is still whole.
            log.Error($"preferences could not be written to {path}: {e.Message}");
        }
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            var text = File.ReadAllText(path, Encoding.UTF8);
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(text)
                ?? throw new JsonException("the file holds null");
            foreach (var kv in read)
            {
                if (kv.Key != null && kv.Value != null) values[kv.Key] = kv.Value;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var aside = FreeAsideName();
            try
            {
                File.Move(path, aside);
                log.Error($"preferences file {path} is unreadable ({e.Message}); kept as {aside}, starting empty");
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                log.Error($"preferences file {path} is unreadable ({e.Message}) and could not be moved aside ({e2.Message}); starting empty");
            }
            values.Clear();
        }
    }

    /// <summary>A name no earlier kept-aside file has, so one unreadable file never buries another.</summary>
    private string FreeAsideName()
    {
        var stem = path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
        var name = stem;
        for (var n = 2; File.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    private void WriteAtomically()
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        var bytes = JsonSerializer.SerializeToUtf8Bytes(values);
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke();
        File.Move(tmp, path, overwrite: true);
        FileWrites++;
    }
}
