/*
 * Carries out the app, ads and store lines of a scenario on the host's platform services.
 * ScenarioRunner asks Handles about a command word that is not its own and then gives the line to
 * Execute, which reads the remaining words. Wrong words, or a platform built on other services,
 * end in a ScenarioError, which the runner turns into exit code 2.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Services;

namespace Quessa.Scenario;

/// <summary>
/// The lines that act on the platform rather than the scene: the application-state notice, and
/// the failures the house advertising network and store can be told to produce.
/// </summary>
internal static class PlatformCommands
{
    /// <summary>
    /// Keep these words in step with the switch in Execute, which has no default and would pass
    /// over an unmatched one in silence.
    /// </summary>
    public static bool Handles(string command) => command is "app" or "ads" or "store";

    public static void Execute(HeadlessHost host, string command, ScenarioLine line)
    {
        switch (command)
        {
            case "app":
                var state = line.Take("background or foreground");
                line.End();
                host.World.Platform.Ads.NotifyAppState(state switch
                {
                    "background" => AppState.Background,
                    "foreground" => AppState.Foreground,
                    _ => throw new ScenarioError($"expected \"app background\" or \"app foreground\", not \"{state}\""),
                });
                // One frame is run so that what the notice sets off can play before the next line
                // is read.
                host.Frames(1);
                break;
            case "ads":
                Ads(host, line);
                break;
            case "store":
                Store(host, line);
                break;
        }
    }

    private static void Ads(HeadlessHost host, ScenarioLine line)
    {
        var ads = host.World.Platform.Ads as HouseAds ?? throw new ScenarioError("these scenes do not run on the house advertising network");
        var what = line.Take("\"fail\" or \"serve\"");
        if (what == "serve")
        {
            line.End();
            // Both sets are emptied, so one "ads serve" undoes the earlier "ads fail" lines
            // whatever step or format they named.
            ads.FailingFetches.Clear();
            ads.FailingPresents.Clear();
            return;
        }
        if (what != "fail") throw new ScenarioError($"expected \"ads fail ...\" or \"ads serve\", not \"ads {what}\"");
        var step = line.Take("\"fetch\" or \"present\"");
        var set = step switch
        {
            "fetch" => ads.FailingFetches,
            "present" => ads.FailingPresents,
            _ => throw new ScenarioError($"expected \"ads fail fetch\" or \"ads fail present\", not \"{step}\""),
        };
        var format = line.Take("format (interstitial, rewarded, banner, native, app-open or all)");
        line.End();
        // Failures add up: "ads fail fetch banner" followed by "ads fail fetch native" leaves both
        // formats in the set.
        set.UnionWith(format switch
        {
            "interstitial" => new[] { AdFormat.Interstitial },
            "rewarded" => new[] { AdFormat.Rewarded },
            "banner" => new[] { AdFormat.Banner },
            "native" => new[] { AdFormat.Native },
            "app-open" => new[] { AdFormat.AppOpen },
            "all" => Enum.GetValues<AdFormat>(),
            _ => throw new ScenarioError($"unknown format \"{format}\" (interstitial, rewarded, banner, native, app-open or all)"),
        });
    }

    private static void Store(HeadlessHost host, ScenarioLine line)
    {
        var store = host.World.Platform.Store as HouseStore ?? throw new ScenarioError("these scenes do not run on the house store");
        var what = line.Take("\"fail\" or \"serve\"");
        // The second word is read only after "fail"; when it is not "request", control falls
        // through to the throw below.
        if (what == "fail" && line.Take("\"request\"") == "request") store.FailRequests = StoreErrorCode.StoreUnavailable;
        else if (what == "serve") store.FailRequests = null;
        else throw new ScenarioError("expected \"store fail request\" or \"store serve\"");
        line.End();
    }
}
