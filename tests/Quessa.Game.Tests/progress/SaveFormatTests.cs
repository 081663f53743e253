/*
 * Pins the exact text of the save record, so that a change to a member, an array length or an
 * enumeration number shows up as a failing test. Sample describes one record as a table, Text
 * turns such a table into the expected string, and SampleRecord builds the same record through the
 * real fields. The tests compare that string with ToJson, with what FromJson reads back, and with
 * what the SaveManager setters put in the preference store. Records carry positions and no
 * enumeration names, so a shifted number would make an existing record mean something else.
 */
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Storage;

namespace Quessa.Game.Tests.progress;

/// <summary>
/// What stored records rely on, written out here independently of the code: the members and
/// their order, and the number of every enumeration value, which is its position in the record.
/// </summary>
public class SaveFormatTests
{
    /// <summary>
    /// There are 29 names, from BitQuessa at 0 to Shell at 28. A kind inserted in the middle would
    /// move each later one to another position in records already stored; the closing Max is added
    /// by the test.
    /// </summary>
    private static readonly string[] ItemKinds =
    [
        "BitQuessa", "Bottle", "Cube", "CubeLeft", "CubeRight", "Driver", "DriverBitLunmere", "EraserQuessa",
        "FishingNet", "Hammer", "iPadQuessa", "Jewely", "JewelyLeft", "JewelyRight", "KeyQuessa", "Nipper",
        "OarQuessa", "OysterKnife", "Pickaxe", "RecordQuessa", "Saw", "Scissors", "ScissorsLeft", "ScissorsRight",
        "SmartPhoneChargerQuessa", "Spana", "TVRemoteVarnet", "KitchenKnife", "Shell",
    ];

    /// <summary>
    /// There are 28 names, from DoorSmokingGimmick at 0 to CottageGimmick at 27, matching the
    /// length of openflags.
    /// </summary>
    private static readonly string[] Gimmicks =
    [
        "DoorSmokingGimmick", "DoorCEOGimmick", "DoorOutKestrumGimmick", "DoorSupplyRoomGimmick", "CabinetRightGimmick",
        "DeskRightGimmick", "BoxKestrum2Gimmick", "MoniterGimmick", "BoxKestrumGimmick", "RackKestrumGimmick",
        "CaseKestrum1Gimmick", "TelephoneKestrumGimmick", "ChestCEOGimmick", "PhotocopierGimmick", "CalculatorGimmick",
        "DoorBathRoomGimmick", "DoorPoolQuessaGimmick", "DoorBedRoomQuessaGimmick", "DoorOutQuessaGimmick", "DoorBathGimmick",
        "ChestQuessaGimmick", "RefriQuessaGimmick", "WashRoomQuessaGimmick", "CoolerBoxQuessaGimmick", "BoxQuessaGimmick",
        "ClosetQuessaGimmick", "AlarmGimmick", "CottageGimmick",
    ];

    /// <summary>
    /// There are 52 names, from HintDeskSofa at 0 to HintBoat at 51. They are compared letter by
    /// letter with the enumeration, so spellings such as HintWallBrocken and HintBottleHammmer have
    /// to stay as they are.
    /// </summary>
    private static readonly string[] Hints =
    [
        "HintDeskSofa", "HintTVBoardQuessa", "HintDriverBit", "HintFloorScrew", "HintSideTableSofa", "HintTV",
        "HintChestCocktail", "HintDoorTV", "HintRefriQuessa", "HintWashroom", "HintLoTable", "HintDoorCocktail",
        "HintBoxPool", "HintConcent", "HintCupboardRight", "HintWatermelon", "HintDoorRecordPlayer", "HintSideboardBed",
        "HintScissors", "HintBag", "HintiPad", "HintCoolerBox", "HintWoodBoxTV", "HintCloset", "HintDoorWashroom",
        "HintDoorSofa", "HintCupboardLeft", "HintBathBolt", "HintAlarm", "HintCottage", "HintSuitscaseQuessa",
        "HintBoxCottage", "HintPickAxe", "HintDularuminCase", "HintRecordPlayer", "HintMemoErase", "HintCabinetCocktail",
        "HintCube", "HintWallBrocken", "HintStairsWood", "HintTableRecord", "HintBottle", "HintBottleHammmer",
        "HintChestSecondFloor", "HintShell", "HintSmallBoxPoolside", "HintShellOpen", "HintJewely", "HintPaintingCube",
        "HintPaintingJewely", "HintStoreRoom", "HintBoat",
    ];

    /// <summary>The stored text from its definition: each member's name and entries, in the given order.</summary>
    private static string Text(params (string Name, int Length, int[] True)[] members) =>
        "{" + string.Join(",", members.Select(m =>
            $"\"{m.Name}\":[" + string.Join(",", Enumerable.Range(0, m.Length).Select(i => m.True.Contains(i) ? "true" : "false")) + "]")) + "}";

    // Each member has its own true entries, so two members of one length swapped still differ.
    private static readonly (string Name, int Length, int[] True)[] Sample =
    [
        ("getItemFlag", 29, [0, 28]),
        ("useItemFlag", 29, [1]),
        ("openflags", 28, [15, 27]),
        ("hintflags", 52, [2, 51]),
        ("flags", 38, [1]),
    ];

    /// <summary>
    /// Must describe the same record as Sample. A change to one needs the same change in the other,
    /// and in the setter calls of the keeper test.
    /// </summary>
    private static SaveData SampleRecord()
    {
        var d = new SaveData();
        d.getItemFlag[0] = d.getItemFlag[28] = true;
        d.useItemFlag[1] = true;
        d.openflags[15] = d.openflags[27] = true;
        d.hintflags[2] = d.hintflags[51] = true;
        d.flags[1] = true;
        return d;
    }

    [Fact]
    public void The_stored_text_is_the_five_members_in_their_order_and_reads_back_into_the_same_fields()
    {
        var text = Text(Sample);
        // Comparing whole strings also checks the order of the members, the lack of spaces and the
        // length of each array.
        Assert.Equal(text, SampleRecord().ToJson());

        // Reads the text built by hand rather than the output of ToJson, so an error made alike in
        // writing and reading cannot cancel out.
        var back = SaveData.FromJson(text)!;
        Assert.Equal(SampleRecord().getItemFlag, back.getItemFlag);
        Assert.Equal(SampleRecord().useItemFlag, back.useItemFlag);
        Assert.Equal(SampleRecord().openflags, back.openflags);
        Assert.Equal(SampleRecord().hintflags, back.hintflags);
        Assert.Equal(SampleRecord().flags, back.flags);
    }

    [Fact]
    public void The_keeper_stores_that_same_text()
    {
        var prefs = new MemoryPreferenceStore();
        Keeper(prefs);
        var sm = SaveManager.instance!;
        // The calls reproduce Sample by name: BitQuessa is 0, Shell 28, Bottle 1,
        // DoorBathRoomGimmick 15 and CottageGimmick 27. None of them touches flags, so the true
        // entry at flags[1] has to come from the keeper's own saving.
        sm.SetFlag(Item.Type.BitQuessa, true);
        sm.SetFlag(Item.Type.Shell, true);
        sm.SetUsedFlag(Item.Type.Bottle, true);
        sm.SetGimmickFlag(SaveManager.Flag.DoorBathRoomGimmick, true);
        sm.SetGimmickFlag(SaveManager.Flag.CottageGimmick, true);
        sm.SetHintFlag(2, true);
        sm.SetHintFlag(51, true);
        Assert.Equal(Text(Sample), prefs.GetString(SaveManager.SAVE_KEY));
    }

    /// <summary>
    /// The flags member is left out because no enumeration numbers its entries here; its expected
    /// content is fixed inside the test.
    /// </summary>
    public static TheoryData<string> Members => new() { "getItemFlag", "useItemFlag", "openflags", "hintflags" };

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_value_of_an_enumeration_has_its_number_and_is_stored_at_that_position(string member)
    {
        // The cast on the first lambda gives the switch its tuple type, and the lambdas in the
        // other arms convert to it. The last arm stands for hintflags.
        var (names, type, set) = member switch
        {
            "getItemFlag" => (ItemKinds, typeof(Item.Type), (Action<SaveManager, int>)((sm, v) => sm.SetFlag((Item.Type)v, true))),
            "useItemFlag" => (ItemKinds, typeof(Item.Type), (sm, v) => sm.SetUsedFlag((Item.Type)v, true)),
            "openflags" => (Gimmicks, typeof(SaveManager.Flag), (sm, v) => sm.SetGimmickFlag((SaveManager.Flag)v, true)),
            _ => (Hints, typeof(Hint.HintFlag), (sm, v) => sm.SetHintFlag(v, true)),
        };
        // GetNames returns names in order of value, so this checks order and completeness
        // together. Max must come last, since its number serves as the array length.
        Assert.Equal(names.Append("Max"), Enum.GetNames(type));
        for (var i = 0; i < names.Length; i++)
        {
            var value = (int)Enum.Parse(type, names[i]);
            Assert.Equal(i, value);

            // A new store and keeper for each value keep earlier writes out of the record, so
            // exactly one entry of the tested array is true.
            var prefs = new MemoryPreferenceStore();
            Keeper(prefs);
            set(SaveManager.instance!, value);
            // For useItemFlag and i = 3, say, useItemFlag is true at 3 alone, flags at 1 through
            // the save mark, and the other three arrays are false throughout.
            var expected = Sample.Select(m => (m.Name, m.Length, m.Name == member ? new[] { i } : m.Name == "flags" ? [1] : Array.Empty<int>())).ToArray();
            Assert.Equal(Text(expected), prefs.GetString(SaveManager.SAVE_KEY));
        }
    }

    /// <summary>
    /// Loading the scene brings up a new SaveManager and makes it the static instance, which
    /// callers then use. It is given no how-to canvas, so it also has to load without one.
    /// </summary>
    private static void Keeper(MemoryPreferenceStore prefs)
    {
        var scenes = new SceneRegistry();
        scenes.Register("T", s => s.Root("Keeper").Add(new SaveManager()));
        new HeadlessHost(scenes, prefs).Load("T");
    }
}
