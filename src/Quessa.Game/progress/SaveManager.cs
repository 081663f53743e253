/*
 * Holds the player's progress in one SaveData record and mirrors it to the preference store as
 * JSON under a single key. OnCreate publishes the static instance and then loads, so callers must
 * wait until this component is created. The getters read the record in memory, while a setter
 * changes one entry and rewrites the whole record through Save. A change made directly on saveData
 * is stored only by the next Save.
 */
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>Keeps the save record: loads it when the scene is created and writes it through on every change.</summary>
public sealed class SaveManager : Component
{
    /// <summary>
    /// The numeric values index openflags and are stored by position, so reordering names would
    /// reassign saved progress. Max sizes that array: with DoorSmokingGimmick at 0, a new name goes
    /// just before Max.
    /// </summary>
    public enum Flag
    {
        DoorSmokingGimmick, DoorCEOGimmick, DoorOutKestrumGimmick, DoorSupplyRoomGimmick, CabinetRightGimmick,
        DeskRightGimmick, BoxKestrum2Gimmick, MoniterGimmick, BoxKestrumGimmick, RackKestrumGimmick,
        CaseKestrum1Gimmick, TelephoneKestrumGimmick, ChestCEOGimmick, PhotocopierGimmick, CalculatorGimmick,
        DoorBathRoomGimmick, DoorPoolQuessaGimmick, DoorBedRoomQuessaGimmick, DoorOutQuessaGimmick, DoorBathGimmick,
        ChestQuessaGimmick, RefriQuessaGimmick, WashRoomQuessaGimmick, CoolerBoxQuessaGimmick, BoxQuessaGimmick,
        ClosetQuessaGimmick, AlarmGimmick, CottageGimmick, Max,
    }

    public const string SAVE_KEY = "SAVE_DATA";

    public static SaveManager? instance;

    public SaveData saveData = new();
    public GameObject? HowToCanvas;

    // Stored text that could not be read: a copy is kept before the first save replaces it.
    private bool keepStoredAside;

    public override void OnCreate()
    {
        instance = this;
        Load();
    }

    public bool GetItemFlag(Item.Type flag) => saveData.getItemFlag[(int)flag];

    public void SetFlag(Item.Type flag, bool value)
    {
        saveData.getItemFlag[(int)flag] = value;
        Save();
    }

    public bool GetUseItemFlag(Item.Type flag) => saveData.useItemFlag[(int)flag];

    public void SetUsedFlag(Item.Type flag, bool value)
    {
        saveData.useItemFlag[(int)flag] = value;
        Save();
    }

    public bool GetGimmickFlag(Flag flag) => saveData.openflags[(int)flag];

    public void SetGimmickFlag(Flag flag, bool value)
    {
        saveData.openflags[(int)flag] = value;
        Save();
    }

    public bool GetHintFlag(int flag) => saveData.hintflags[flag];

    /// <summary>
    /// Takes the raw index into hintflags; one outside 0 to HintFlag.Max - 1 throws before anything
    /// is saved.
    /// </summary>
    public void SetHintFlag(int flag, bool value)
    {
        saveData.hintflags[flag] = value;
        Save();
    }

    public void Save()
    {
        saveData.flags[1] = true;
        var json = saveData.ToJson();
        World.Log.Info(json);
        if (keepStoredAside)
        {
            // Must precede SetString, which replaces the text being kept; clearing the mark then
            // limits this to one copy per failed load.
            World.Platform.Prefs.KeepAside(SAVE_KEY);
            keepStoredAside = false;
        }
        World.Platform.Prefs.SetString(SAVE_KEY, json);
    }

    public void Load()
    {
        var prefs = World.Platform.Prefs;
        keepStoredAside = false;
        if (prefs.HasKey(SAVE_KEY))
        {
            var json = prefs.GetString(SAVE_KEY) ?? "";
            World.Log.Info(json);
            var loaded = SaveData.FromJson(json);
            // Unreadable text leaves the fresh record and the how-to screen as the scene made them.
            if (loaded == null)
            {
                keepStoredAside = true;
                return;
            }
            saveData = loaded;
            HowToCanvas?.SetActive(false);
        }
        else
        {
            // Nothing is written here, so the key stays absent until the first Save.
            saveData = new SaveData();
            HowToCanvas?.SetActive(true);
        }
    }
}
