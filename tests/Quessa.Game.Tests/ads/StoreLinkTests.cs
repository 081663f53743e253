/*
 * Checks how store links travel from the settings file to the link opener. The button tests call
 * each promotion handler in a small world and compare the opened address with the shipped
 * settings; the link test calls Platform.OpenLink directly with good and bad addresses. The last
 * tests read absent or incomplete settings files and check that reading still returns an object
 * with empty values and a Problem text, which ToldTo reports once to each log.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Game.Assets;
using Quessa.Game.Tests.flow;

namespace Quessa.Game.Tests.ads;

/// <summary>The promotion buttons, the link check in front of every opener, and the settings file the links come from.</summary>
public class StoreLinkTests
{
    /// <summary>
    /// Pairs each handler's name with the settings value it must open, so a handler wired to
    /// another page fails its own row.
    /// </summary>
    public static TheoryData<string, string> Handlers
    {
        get
        {
            var l = ShippedSettings.Current.StoreLinks;
            return new TheoryData<string, string>
            {
                { nameof(OpenUrlButton.OnClickGames), l.Games },
                { nameof(OpenUrlButton.OnClickFerrow), l.Ferrow },
                { nameof(OpenUrlButton.OnClickGallin), l.Gallin },
                { nameof(OpenUrlButton.OnClickPimsett), l.Pimsett },
                { nameof(OpenUrlButton.OnClickCordane), l.Cordane },
                { nameof(OpenUrlButton.OnClickTolvanna), l.Tolvanna },
                { nameof(OpenUrlButton.OnClickWexholt), l.Wexholt },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Handlers))]
    public void Each_promotion_handler_clicks_and_then_opens_its_own_store_page(string handler, string link)
    {
        var links = new RecordingLinks();
        var audio = new ProbeAudio();
        // The text is made when the probe runs, so "click after 0 links" shows that the sound came
        // before the link was opened.
        audio.Probe = () => $"click after {links.Opened.Count} links";
        var scenes = new SceneRegistry();
        OpenUrlButton? button = null;
        scenes.Register("P", s => button = s.Root("Promotion").Sound().Add(new OpenUrlButton { pushButton = new AudioClip("click", new float[1]) }));
        // The world is built directly here because the test needs its own audio and link recorder
        // in the platform.
        var world = new World(new Platform { Log = new MemoryLog(), Prefs = new MemoryPreferenceStore(), Links = links, Audio = audio }, scenes);
        world.LoadScene("P");
        world.Frame(HeadlessHost.Step);

        // Handlers are found by name, which needs them to be public and without parameters.
        typeof(OpenUrlButton).GetMethod(handler)!.Invoke(button, null);
        Assert.Equal(new[] { "click after 0 links" }, audio.Heard);
        Assert.Equal(new[] { link }, links.Opened);
        Assert.StartsWith("https://", link);
    }

    [Fact]
    public void The_seven_links_are_seven_different_pages()
    {
        var l = ShippedSettings.Current.StoreLinks;
        Assert.Null(ShippedSettings.Current.Problem);
        // Two links left empty would count as one value, so this also catches more than one
        // missing link.
        Assert.Equal(7, new[] { l.Games, l.Ferrow, l.Gallin, l.Pimsett, l.Cordane, l.Tolvanna, l.Wexholt }.Distinct().Count());
    }

    [Theory]
    [InlineData("https://store.example/apps/details?id=example.ferrow", true)]
    [InlineData("http://store.example/", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://store.example/x", false)]
    [InlineData("store.example/apps", false)]
    [InlineData("", false)]
    [InlineData("https://store.example/a b", false)]
    [InlineData("https://store.example/'$(reboot)'", false)]
    [InlineData("https://store.example/x\n error: forged", false)]
    [InlineData("-https://store.example/", false)]
    public void Only_plain_web_addresses_reach_the_opener_and_a_refusal_is_logged(string url, bool opened)
    {
        var links = new RecordingLinks();
        var log = new MemoryLog();
        var platform = new Platform { Log = log, Prefs = new MemoryPreferenceStore(), Links = links };
        platform.OpenLink(url);
        // A refused address leaves the opener's list empty; an accepted one arrives unchanged.
        Assert.Equal(opened ? new[] { url } : Array.Empty<string>(), links.Opened);
        if (opened) Assert.Empty(log.Errors);
        else Assert.Single(Assert.Single(log.Errors).Split('\n'));
    }

    [Fact]
    public void A_missing_or_incomplete_settings_file_leaves_empty_values_and_says_what_is_wrong()
    {
        // Each run gets a fresh directory, removed in the finally block even when an assertion
        // fails.
        var dir = Directory.CreateTempSubdirectory("quessa-settings-").FullName;
        try
        {
            var missing = ShippedSettings.Read(Path.Combine(dir, "none.json"));
            // An absent file does not throw: Problem carries the reason and the values read as
            // empty strings.
            Assert.Contains("cannot be read", missing.Problem);
            Assert.Equal("", missing.AdUnits.Interstitial);
            Assert.Equal("", missing.StoreLinks.Games);

            var partial = Path.Combine(dir, "partial.json");
            // Three cases in one file: "rewarded" is valid, "interstitial" is absent, and "games"
            // is a number where text is needed.
            File.WriteAllText(partial, """{ "adUnits": { "rewarded": "r-unit" }, "storeLinks": { "games": 7 } }""");
            var read = ShippedSettings.Read(partial);
            Assert.Equal("r-unit", read.AdUnits.Rewarded);
            // The number 7 is not turned into "7"; a value of the wrong kind counts as missing and
            // is named in Problem.
            Assert.Equal("", read.StoreLinks.Games);
            Assert.Contains("adUnits.interstitial", read.Problem);
            Assert.Contains("storeLinks.games", read.Problem);
            // Problem names only faulty entries, so the one that was read properly must not
            // appear.
            Assert.DoesNotContain("adUnits.rewarded", read.Problem);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_broken_settings_file_is_told_once_to_each_log_that_asks_in_turn()
    {
        // The random name ensures that the file does not exist, which gives a Problem to tell.
        var broken = ShippedSettings.Read(Path.Combine(Path.GetTempPath(), $"quessa-none-{Guid.NewGuid():N}.json"));
        // The desktop program builds its first scene once in a world of its own before the real
        // one: that world's log must not use up the telling.
        var first = new MemoryLog();
        var second = new MemoryLog();
        broken.ToldTo(first);
        broken.ToldTo(first);
        broken.ToldTo(second);
        broken.ToldTo(second);
        // Two calls per log leave one error in each, so the memory of having told is kept for each
        // log and not once for all.
        Assert.Equal(broken.Problem, Assert.Single(first.Errors));
        Assert.Equal(broken.Problem, Assert.Single(second.Errors));
    }
}
