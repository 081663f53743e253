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

    /// <summary>
    /// Keeps a copy of the value now under the key where a person can find it, for a value
    /// about to be replaced that the caller cannot read; the copy is made before any later
    /// change reaches lasting storage.
    /// </summary>
    void KeepAside(string key);

    /// <summary>Makes earlier writes durable; the world calls it at the end of every frame.</summary>
    void Flush();
}

public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    public int Writes { get; private set; }

    /// <summary>Every value kept aside, in order, with its key.</summary>
    public List<(string Key, string Value)> KeptAside { get; } = new();

    public bool HasKey(string key) => values.ContainsKey(key);
    public string? GetString(string key) => values.TryGetValue(key, out var v) ? v : null;
    public void SetString(string key, string value)
    {
        values[key] = value;
        Writes++;
    }
    public void DeleteKey(string key) => values.Remove(key);
    public void KeepAside(string key)
    {
        if (values.TryGetValue(key, out var v)) KeptAside.Add((key, v));
    }
    public void Flush() { }
}

/// <summary>
/// One JSON object in a file. Changes are held in memory and written at the next Flush (the
/// end of the frame) by write to a temporary file of its own, flush to disk, rename, sync of
/// the folder: a crash at any moment leaves the old file or the new one, never a torn one.
/// The store expects to be its file's only writer (see <see cref="DataFolderLock"/>).
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    /// <summary>Far above any real file (a save record is about 1.2 KB), far below memory.</summary>
    public const long MaxFileBytes = 1 << 20;

    private static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1), LongestRetry = TimeSpan.FromSeconds(30);

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    // Members that were not strings: read as their JSON text and written back as they were.
    private readonly HashSet<string> rawJson = new(StringComparer.Ordinal);
    private readonly List<(string Key, string Value)> toKeepAside = new();
    private readonly string path;
    private readonly ILog log;
    private readonly TimeProvider time;
    private bool dirty;
    private int failures;
    private long retryAt;

    public FilePreferenceStore(string path, ILog log, TimeProvider? time = null)
    {
        this.path = Path.GetFullPath(path);
        this.log = log;
        this.time = time ?? TimeProvider.System;
        RemoveLeftoverTemporaries();
        Load();
    }

    public string FilePath => path;
    public int FileWrites { get; private set; }

    /// <summary>Syncs of the folder after a rename, so the new name itself is on the disk.</summary>
    public int FolderSyncs { get; private set; }

    /// <summary>Changes not yet in the file: the last write failed, or none has been tried since.</summary>
    public bool HasUnsavedChanges => dirty;

    /// <summary>Why the last write failed, while writes are failing.</summary>
    public string? LastFailure { get; private set; }

    /// <summary>Test seam: runs after the temporary file is complete and before it replaces the old one.</summary>
    public Action? BeforeRename { get; set; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public string? GetString(string key) => values.TryGetValue(key, out var v) ? v : null;

    public void SetString(string key, string value)
    {
        values[key] = value;
        rawJson.Remove(key);
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        rawJson.Remove(key);
        if (values.Remove(key)) dirty = true;
    }

    public void KeepAside(string key)
    {
        if (!values.TryGetValue(key, out var v)) return;
        toKeepAside.Add((key, v));
        dirty = true;
    }

    /// <summary>
    /// Writes pending changes, at most once a call. After a failed write the next tries wait,
    /// longer each time up to half a minute, so a folder that cannot be written costs little.
    /// </summary>
    public void Flush()
    {
        if (!dirty) return;
        if (failures > 0 && time.GetTimestamp() < retryAt) return;
        TryWrite();
    }

    /// <summary>Writes pending changes now, whatever the last failure; true when nothing is left unsaved.</summary>
    public bool FlushNow() => !dirty || TryWrite();

    private bool TryWrite()
    {
        try
        {
            WriteAtomically();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failures++;
            LastFailure = e.Message;
            var wait = TimeSpan.FromTicks(Math.Min(LongestRetry.Ticks, FirstRetry.Ticks << Math.Min(failures - 1, 16)));
            retryAt = time.GetTimestamp() + (long)(wait.TotalSeconds * time.TimestampFrequency);
            // Once per spell of failures: a folder that stays unwritable must not fill the log.
            if (failures == 1)
                log.Error($"preferences could not be written to {path}: {e.Message}; kept in memory, trying again later");
            return false;
        }
        if (failures > 0) log.Info($"preferences written to {path} again, after {failures} failed attempts");
        failures = 0;
        LastFailure = null;
        dirty = false;
        return true;
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        string? problem;
        try
        {
            problem = Read(ReadBounded());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
        }
        if (problem == null) return;
        values.Clear();
        rawJson.Clear();
        var aside = FreeName(path + ".unreadable-");
        try
        {
            File.Move(path, aside);
            log.Error($"preferences file {path} is unreadable ({problem}); kept as {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"preferences file {path} is unreadable ({problem}) and could not be moved aside ({e.Message}); starting empty");
        }
    }

    /// <summary>The file's bytes, or null when it is larger than any real store could be.</summary>
    private byte[]? ReadBounded()
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (fs.Length > MaxFileBytes) return null;
        // Sized by the file, grown should it grow meanwhile, never past one byte over the limit.
        var buffer = new byte[(int)fs.Length + 1];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > MaxFileBytes) break;
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, MaxFileBytes + 1L));
            }
            var n = fs.Read(buffer, total, buffer.Length - total);
            if (n == 0) break;
            total += n;
        }
        return total > MaxFileBytes ? null : buffer[..total];
    }

    /// <summary>Takes the members of the file; returns what is wrong with it, or null.</summary>
    private string? Read(byte[]? bytes)
    {
        if (bytes == null) return $"larger than {MaxFileBytes} bytes";
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        var start = bytes.AsSpan().StartsWith(bom) ? bom.Length : 0;
        try
        {
            using var doc = JsonDocument.Parse(bytes.AsMemory(start));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return $"it holds {doc.RootElement.ValueKind}, not an object";
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                {
                    values[member.Name] = member.Value.GetString()!;
                    rawJson.Remove(member.Name);
                }
                else
                {
                    values[member.Name] = member.Value.GetRawText();
                    rawJson.Add(member.Name);
                }
            }
            return null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a name or string that is not valid UTF-8.
            return e.Message;
        }
    }

    /// <summary>A name no earlier kept-aside file has, so one file set aside never buries another.</summary>
    private static string FreeName(string prefix)
    {
        var stem = prefix + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
        var name = stem;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    private string TemporaryPrefix => path + ".";
    private const string TemporarySuffix = ".tmp";

    /// <summary>Temporary files of writes that a crash cut short; the old file or the new one is whole.</summary>
    private void RemoveLeftoverTemporaries()
    {
        var dir = Path.GetDirectoryName(path)!;
        var name = Path.GetFileName(path);
        try
        {
            if (!Directory.Exists(dir)) return;
            foreach (var f in Directory.EnumerateFiles(dir, name + ".*" + TemporarySuffix)) File.Delete(f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: they are never read.
        }
    }

    private void WriteAtomically()
    {
        var dir = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(dir);
        // Copies go first: the text they save must never be replaced before it is safe.
        while (toKeepAside.Count > 0)
        {
            var (key, value) = toKeepAside[0];
            var copy = FreeName($"{path}.{SafeName(key)}.kept-");
            WriteDurably(copy, copy + TemporarySuffix, Encoding.UTF8.GetBytes(value), overwrite: false, beforeRename: null);
            toKeepAside.RemoveAt(0);
            log.Info($"the stored value of {key} is kept as {copy} before it is replaced");
        }
        var tmp = TemporaryPrefix + Guid.NewGuid().ToString("N") + TemporarySuffix;
        WriteDurably(path, tmp, Serialise(), overwrite: true, BeforeRename);
        FileWrites++;
    }

    private byte[] Serialise()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            foreach (var (key, value) in values)
            {
                w.WritePropertyName(key);
                if (rawJson.Contains(key)) w.WriteRawValue(value, skipInputValidation: true);
                else w.WriteStringValue(value);
            }
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>Written to a temporary beside it, moved into place, and the folder synced.</summary>
    private void WriteDurably(string file, string tmp, byte[] bytes, bool overwrite, Action? beforeRename)
    {
        try
        {
            WriteFile(tmp, bytes);
            beforeRename?.Invoke();
            File.Move(tmp, file, overwrite);
        }
        finally
        {
            if (File.Exists(tmp)) TryDelete(tmp);
        }
        if (FolderSync.Sync(Path.GetDirectoryName(file)!)) FolderSyncs++;
    }

    private static void WriteFile(string file, byte[] bytes)
    {
        using var fs = new FileStream(file, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Removed by the next store that opens the folder.
        }
    }

    private static string SafeName(string key)
    {
        var sb = new StringBuilder(key.Length);
        foreach (var c in key) sb.Append(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_');
        return sb.ToString();
    }
}
