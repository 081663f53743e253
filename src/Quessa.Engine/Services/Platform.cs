using Quessa.Engine.Media;
using Quessa.Engine.Storage;

namespace Quessa.Engine.Services;

/// <summary>Everything the game needs of the machine, each behind an interface tests replace.</summary>
public sealed class Platform
{
    public required ILog Log { get; init; }
    public required IPreferenceStore Prefs { get; init; }
    public IRandom Random { get; init; } = new SystemRandom();
    public IClock Clock { get; init; } = new SystemClock();
    public IScreenCapture Capture { get; init; } = new NoCapture();
    public ILinkOpener Links { get; init; } = new NoLinks();
    public IAudioOutput Audio { get; init; } = new SilentAudio();
    public IAdNetwork Ads { get; init; } = new HouseAds();
    public IStoreReview Store { get; init; } = new HouseStore();

    /// <summary>
    /// Opens a web page through <see cref="Links"/>. Links come from a settings file anyone can
    /// edit, so anything but a plain http or https address is refused and logged, never opened.
    /// </summary>
    public void OpenLink(string url)
    {
        if (!WebLinks.IsWebAddress(url))
        {
            Log.Error($"link refused (not an http or https address): {WebLinks.Printable(url)}");
            return;
        }
        Log.Info($"opening link {url}");
        Links.Open(url);
    }
}

public static class WebLinks
{
    /// <summary>An absolute http or https address with a host, in printable ASCII without quotes, backslashes or dollars.</summary>
    public static bool IsWebAddress(string? url) =>
        url != null
        && url.All(c => c > ' ' && c < 0x7f && c is not ('\'' or '"' or '`' or '\\' or '$'))
        && Uri.TryCreate(url, UriKind.Absolute, out var u)
        && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(u.Host);

    /// <summary>The text with control characters escaped, so a refused link cannot forge log lines.</summary>
    public static string Printable(string? s) =>
        s == null ? "(none)" : string.Concat(s.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
}

public interface ILog
{
    void Info(string line);
    void Error(string line);
}

public interface IRandom
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);
}

public interface IClock
{
    DateTime UtcNow { get; }
}

public interface IScreenCapture
{
    /// <summary>Writes the last drawn frame as a PNG; false when it could not.</summary>
    bool Capture(string path);
}

/// <summary>Opens a web page outside the game; the game calls it through <see cref="Platform.OpenLink"/>, which checks the address first.</summary>
public interface ILinkOpener
{
    void Open(string url);
}

public sealed class SystemRandom : IRandom
{
    public int Range(int minInclusive, int maxExclusive) => System.Random.Shared.Next(minInclusive, maxExclusive);
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}

public sealed class NoCapture : IScreenCapture
{
    public bool Capture(string path) => false;
}

public sealed class NoLinks : ILinkOpener
{
    public void Open(string url) { }
}

/// <summary>Writes lines to any number of sinks; listeners see each line as it is written.</summary>
public sealed class Log : ILog
{
    private readonly List<Action<string, bool>> sinks = new();
    private readonly object gate = new();

    public void AddSink(Action<string, bool> sink)
    {
        lock (gate) sinks.Add(sink);
    }

    public void Info(string line) => Write(line, false);
    public void Error(string line) => Write(line, true);

    private void Write(string line, bool error)
    {
        // One line at a time: the preferences are read on another thread while the window opens,
        // and a file's writer must not be used by two threads at once.
        lock (gate)
        {
            foreach (var s in sinks)
            {
                try { s(line, error); }
                catch (IOException) { /* a full disk must not stop the game */ }
            }
        }
    }

    /// <summary>Standard error plus an appended file; the file is best effort.</summary>
    public static Log ToConsoleAndFile(string? filePath)
    {
        var log = new Log();
        log.AddSink((l, e) => Console.Error.WriteLine(e ? "error: " + l : l));
        if (filePath != null)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(filePath)!);
                var w = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                log.AddSink((l, e) => w.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {(e ? "error" : "info")} {l}"));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"error: log file {filePath} cannot be opened: {ex.Message}");
            }
        }
        return log;
    }
}

/// <summary>Keeps every line; for tests.</summary>
public sealed class MemoryLog : ILog
{
    public List<string> Lines { get; } = new();
    public List<string> Errors { get; } = new();
    public void Info(string line) => Lines.Add(line);
    public void Error(string line)
    {
        Lines.Add(line);
        Errors.Add(line);
    }
}
