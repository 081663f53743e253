using System.Text.Json;
using Quessa.Engine.Services;

namespace Quessa.Game.Assets;

/// <summary>The six ad units the placements ask for.</summary>
public sealed record AdUnits(string Interstitial, string Rewarded, string TopBanner, string BottomBanner, string Native, string AppOpen);

/// <summary>The maker's developer page and the store pages of the six sibling games.</summary>
public sealed record StoreLinks(string Games, string Ferrow, string Gallin, string Pimsett, string Cordane, string Tolvanna, string Wexholt);

/// <summary>
/// The ad units and store links, read from the settings file that ships beside the program
/// ("quessa-settings.json"), so they change without a rebuild. A missing or broken file leaves
/// the values empty: fetches for an empty unit fail and empty links are refused, and the
/// problem is logged once.
/// </summary>
public sealed class ShippedSettings
{
    public const string FileName = "quessa-settings.json";

    private static ShippedSettings? current;

    private ShippedSettings(AdUnits adUnits, StoreLinks storeLinks, string? problem)
    {
        AdUnits = adUnits;
        StoreLinks = storeLinks;
        Problem = problem;
    }

    public AdUnits AdUnits { get; }
    public StoreLinks StoreLinks { get; }

    /// <summary>What was wrong with the file, if anything.</summary>
    public string? Problem { get; }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>The file beside the program, read once per process.</summary>
    public static ShippedSettings Current => current ??= Read(DefaultPath);

    /// <summary>The settings, with the file's problem written to the log the first time that log asks for them.</summary>
    public static ShippedSettings For(ILog log) => Current.ToldTo(log);

    // The last log told of the problem: once per log, not once per process, as a world built
    // only to warm up the code has a log nobody reads.
    private ILog? toldTo;

    /// <summary>These settings, with their problem written to the log unless it was the last one told.</summary>
    public ShippedSettings ToldTo(ILog log)
    {
        if (Problem != null && toldTo != log)
        {
            toldTo = log;
            log.Error(Problem);
        }
        return this;
    }

    public static ShippedSettings Read(string path)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            root = doc.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return FromJson(default, $"settings file {path} cannot be read ({e.Message}): no ad units and no store links");
        }
        return FromJson(root, null);

        ShippedSettings FromJson(JsonElement r, string? problem)
        {
            var missing = new List<string>();
            string Get(string section, string key)
            {
                if (r.ValueKind == JsonValueKind.Object && r.TryGetProperty(section, out var s) && s.ValueKind == JsonValueKind.Object
                    && s.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String)
                    return v.GetString()!;
                missing.Add($"{section}.{key}");
                return "";
            }
            var units = new AdUnits(Get("adUnits", "interstitial"), Get("adUnits", "rewarded"), Get("adUnits", "topBanner"),
                Get("adUnits", "bottomBanner"), Get("adUnits", "native"), Get("adUnits", "appOpen"));
            var links = new StoreLinks(Get("storeLinks", "games"), Get("storeLinks", "ferrow"), Get("storeLinks", "gallin"),
                Get("storeLinks", "pimsett"), Get("storeLinks", "cordane"), Get("storeLinks", "tolvanna"), Get("storeLinks", "wexholt"));
            if (problem == null && missing.Count > 0) problem = $"settings file {path} lacks {string.Join(", ", missing)}: those are left empty";
            return new ShippedSettings(units, links, problem);
        }
    }
}
