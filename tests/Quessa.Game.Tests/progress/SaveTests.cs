/*
 * Follows the save record through its life: first start, flag writes, reload, deletion, and stored
 * text that is damaged or misshapen. Keeper loads a scene holding a SaveManager on a given
 * in-memory store, and the tests reach that manager through the static instance. What the store
 * holds before the load decides the path taken: no key, a readable object or unreadable text. The
 * how-to canvas, the log, the number of writes and the texts kept aside show which path ran.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;

namespace Quessa.Game.Tests.progress;

public class SaveTests
{
    /// <summary>A scene with only the keeper and a how-to canvas that starts in the given state.</summary>
    private static (HeadlessHost Host, GameObject HowTo) Keeper(MemoryPreferenceStore prefs, bool howToShown = true)
    {
        // Assigned by the scene builder, which runs during Load, so it is still null until then.
        // The returned tuple keeps the object of the first load; after another load the canvas has
        // to be looked up again.
        GameObject? howTo = null;
        var scenes = new SceneRegistry();
        scenes.Register("T", s =>
        {
            howTo = s.Root("HowTo");
            howTo.SetActive(howToShown);
            s.Root("Keeper").Add(new SaveManager { HowToCanvas = howTo });
        });
        var host = new HeadlessHost(scenes, prefs);
        host.Load("T");
        return (host, howTo!);
    }

    /// <summary>
    /// Read anew on each use, so after a second load it gives the new keeper and not the old one.
    /// </summary>
    private static SaveManager Sm => SaveManager.instance!;

    [Fact]
    public void A_record_with_only_the_save_mark_is_1126_characters_and_each_true_entry_shortens_it_by_one()
    {
        var d = new SaveData();
        d.flags[1] = true;
        var text = d.ToJson();
        // The arrays have 29 + 29 + 28 + 52 + 38 = 176 entries. As false they take 880 characters,
        // less 1 for the true save mark. Add 171 commas between entries, 45 letters of member
        // names, 25 quotes, colons and brackets, 4 commas between members and 2 braces: 1126.
        Assert.Equal(1126, text.Length);
        Assert.StartsWith("{\"getItemFlag\":[false,", text);
        Assert.EndsWith(",false]}", text);
        Assert.DoesNotContain(" ", text);
        Assert.Contains("],\"useItemFlag\":[", text);
        Assert.Contains("],\"openflags\":[", text);
        Assert.Contains("],\"hintflags\":[", text);
        Assert.Contains("],\"flags\":[false,true,false", text);
        d.getItemFlag[3] = true;
        d.hintflags[51] = true;
        // Two more entries go from five letters to four, so 1126 - 2 = 1124.
        Assert.Equal(1124, d.ToJson().Length);
    }

    [Fact]
    public void First_start_shows_the_how_to_and_stores_nothing_until_the_first_flag_write()
    {
        var prefs = new MemoryPreferenceStore();
        // The canvas starts hidden, so finding it active proves that the keeper showed it.
        var (_, howTo) = Keeper(prefs, howToShown: false);
        Assert.True(howTo.ActiveSelf);
        Assert.False(prefs.HasKey(SaveManager.SAVE_KEY));
        Assert.False(Sm.GetItemFlag(Item.Type.Shell));
        Assert.False(Sm.GetGimmickFlag(SaveManager.Flag.CottageGimmick));
        Assert.False(Sm.GetHintFlag(51));

        Sm.SetFlag(Item.Type.Shell, true);
        var stored = prefs.GetString(SaveManager.SAVE_KEY)!;
        Assert.Equal(Sm.saveData.ToJson(), stored);
        Assert.True(Sm.saveData.flags[1]);
        // The first write sets the save mark along with the shell's flag: 1126 counts the mark
        // already, and the shell takes off one more.
        Assert.Equal(1125, stored.Length);
    }

    [Fact]
    public void Each_setter_writes_its_own_array_and_saves_before_returning()
    {
        var prefs = new MemoryPreferenceStore();
        Keeper(prefs);
        Sm.SetFlag(Item.Type.Hammer, true);
        Sm.SetUsedFlag(Item.Type.Bottle, true);
        Sm.SetGimmickFlag(SaveManager.Flag.AlarmGimmick, true);
        Sm.SetHintFlag(7, true);
        Sm.SetHintFlag(7, true);
        // Five calls give five writes: repeating hint 7 with the same value still saves, and the
        // load itself wrote nothing.
        Assert.Equal(5, prefs.Writes);
        var back = SaveData.FromJson(prefs.GetString(SaveManager.SAVE_KEY)!)!;
        Assert.True(back.getItemFlag[(int)Item.Type.Hammer]);
        // The same index in the neighbouring array stays false, which would catch a setter writing
        // to the wrong one.
        Assert.False(back.useItemFlag[(int)Item.Type.Hammer]);
        Assert.True(back.useItemFlag[(int)Item.Type.Bottle]);
        Assert.True(back.openflags[(int)SaveManager.Flag.AlarmGimmick]);
        Assert.True(back.hintflags[7]);
        // AlarmGimmick is at 26, so none of the first 15 entries may have changed.
        Assert.All(back.openflags.Take(15), Assert.False);
    }

    [Fact]
    public void A_stored_record_hides_the_how_to_and_logs_the_stored_text_once()
    {
        var d = new SaveData();
        d.flags[1] = true;
        d.openflags[(int)SaveManager.Flag.DoorBathGimmick] = true;
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(SaveManager.SAVE_KEY, d.ToJson());
        var (host, howTo) = Keeper(prefs);
        Assert.False(howTo.ActiveSelf);
        Assert.True(Sm.GetGimmickFlag(SaveManager.Flag.DoorBathGimmick));
        // Looks for exactly one line equal to the stored text; other log lines are allowed.
        Assert.Single(((MemoryLog)host.Log).Lines, d.ToJson());
    }

    [Fact]
    public void After_the_record_is_deleted_the_next_keeper_starts_fresh()
    {
        var prefs = new MemoryPreferenceStore();
        var (host, _) = Keeper(prefs);
        Sm.SetFlag(Item.Type.Saw, true);
        prefs.DeleteKey(SaveManager.SAVE_KEY);
        // The old keeper still has the saw in memory, so a second load is needed to show that the
        // new one starts from the store.
        host.Load("T");
        Assert.False(Sm.GetItemFlag(Item.Type.Saw));
        // Found by path because the second load built a new canvas.
        Assert.True(host.Find("HowTo").ActiveSelf);
    }

    public static TheoryData<string, bool> UnreadableTexts()
    {
        var rows = new TheoryData<string, bool>();
        // These include a text cut off in the middle and three that are valid JSON but not an
        // object: an array, a number and null.
        foreach (var text in new[] { "", "not json", "{\"getItemFlag\":[true,", "[true,true]", "42", "null" })
        {
            // Both states, so "left as the scene made it" cannot pass for "hidden" or "shown".
            rows.Add(text, false);
            rows.Add(text, true);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void Unreadable_stored_text_keeps_a_fresh_record_the_how_to_as_the_scene_made_it_and_a_copy_of_the_text(string stored, bool howToShown)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(SaveManager.SAVE_KEY, stored);
        var (host, howTo) = Keeper(prefs, howToShown);
        Assert.Equal(howToShown, howTo.ActiveSelf);
        // flags is included because an unreadable record must not leave the save mark set before
        // anything has been saved.
        Assert.All(Sm.saveData.getItemFlag.Concat(Sm.saveData.hintflags).Concat(Sm.saveData.flags), Assert.False);
        Assert.Single(((MemoryLog)host.Log).Lines, stored);
        // Loading alone keeps no copy. It is made at the first save, the moment the stored text
        // would be overwritten.
        Assert.Empty(prefs.KeptAside);

        Sm.SetFlag(Item.Type.BitQuessa, true);
        Assert.Equal(new[] { (SaveManager.SAVE_KEY, stored) }, prefs.KeptAside);
        Assert.Equal(Sm.saveData.ToJson(), prefs.GetString(SaveManager.SAVE_KEY));
        Sm.SetFlag(Item.Type.Bottle, true);
        // The second save replaces a record the keeper wrote itself, so no further copy is added.
        Assert.Single(prefs.KeptAside);
    }

    [Fact]
    public void A_readable_record_is_never_kept_aside()
    {
        var prefs = new MemoryPreferenceStore();
        // An object without members still counts as readable: its arrays just stay false.
        prefs.SetString(SaveManager.SAVE_KEY, "{}");
        Keeper(prefs);
        Sm.SetFlag(Item.Type.Saw, true);
        Assert.Empty(prefs.KeptAside);
    }

    [Theory]
    // A member missing, arrays short and long, entries of the wrong type.
    [InlineData("{}", -1)]
    [InlineData("{\"getItemFlag\":[true]}", 0)]
    [InlineData("{\"getItemFlag\":[false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,false,true,true,true,true]}", 28)]
    [InlineData("{\"getItemFlag\":[1,\"true\",null,true]}", 3)]
    [InlineData("{\"getItemFlag\":{\"0\":true}}", -1)]
    [InlineData("{\"getItemFlag\":true,\"extra\":[true]}", -1)]
    public void A_misshapen_record_is_read_within_the_array_lengths(string stored, int onlyTrueItem)
    {
        // Entries count only when they are a real true inside an array. In [1,"true",null,true]
        // only index 3 does; the long array keeps its true at 28 and loses those past the end; an
        // object or a bare true in place of the array gives nothing.
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(SaveManager.SAVE_KEY, stored);
        var (_, howTo) = Keeper(prefs);
        // The canvas starts shown here, so being hidden proves that even a partial record counts
        // as an earlier run.
        Assert.False(howTo.ActiveSelf);
        for (var t = 0; t < (int)Item.Type.Max; t++)
        {
            Assert.Equal(t == onlyTrueItem, Sm.GetItemFlag((Item.Type)t));
        }
        Assert.Equal((int)Item.Type.Max, Sm.saveData.getItemFlag.Length);
        Assert.Equal((int)Hint.HintFlag.Max, Sm.saveData.hintflags.Length);
        Assert.False(Sm.GetHintFlag(51));
        // Hint 51 takes one character off the 1126 and a surviving item flag another, so the
        // stored text is 1125 characters without an item and 1124 with one.
        Sm.SetHintFlag(51, true);
        // The next save writes a whole record of the standard shape.
        Assert.Equal(1126 - 1 - (onlyTrueItem >= 0 ? 1 : 0), prefs.GetString(SaveManager.SAVE_KEY)!.Length);
    }

    [Fact]
    public void A_huge_stored_text_does_not_crash_the_load()
    {
        var prefs = new MemoryPreferenceStore();
        // Of the 200,000 entries the first 52 fit the array; the rest must be passed over without
        // enlarging it.
        var big = "{\"hintflags\":[" + string.Join(",", Enumerable.Repeat("true", 200_000)) + "]}";
        prefs.SetString(SaveManager.SAVE_KEY, big);
        Keeper(prefs);
        Assert.True(Sm.GetHintFlag(51));
        Assert.Equal(52, Sm.saveData.hintflags.Length);
    }
}
