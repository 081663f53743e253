/*
 * Records which steps are cleared and shows the hint for the first one that is not. Checkpoint
 * fills the table and the save record together; at scene start ItemBox replays the stored flags
 * through it. Hintshow then walks the table from the start.
 */
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The table of cleared hint checkpoints and the display of the next hint.</summary>
public sealed class Hint : Component
{
    /// <summary>
    /// Positions matter: they index Clearhint, the saved flags and the numbers in ItemBox.ItemHint,
    /// so inserting a name in the middle would shift them. Max comes out as 52 and bounds the
    /// restore loop.
    /// </summary>
    public enum HintFlag
    {
        HintDeskSofa, HintTVBoardQuessa, HintDriverBit, HintFloorScrew, HintSideTableSofa, HintTV, HintChestCocktail,
        HintDoorTV, HintRefriQuessa, HintWashroom, HintLoTable, HintDoorCocktail, HintBoxPool, HintConcent,
        HintCupboardRight, HintWatermelon, HintDoorRecordPlayer, HintSideboardBed, HintScissors, HintBag, HintiPad,
        HintCoolerBox, HintWoodBoxTV, HintCloset, HintDoorWashroom, HintDoorSofa, HintCupboardLeft, HintBathBolt,
        HintAlarm, HintCottage, HintSuitscaseQuessa, HintBoxCottage, HintPickAxe, HintDularuminCase,
        HintRecordPlayer, HintMemoErase, HintCabinetCocktail, HintCube, HintWallBrocken, HintStairsWood,
        HintTableRecord, HintBottle, HintBottleHammmer, HintChestSecondFloor, HintShell, HintSmallBoxPoolside,
        HintShellOpen, HintJewely, HintPaintingCube, HintPaintingJewely, HintStoreRoom, HintBoat, Max,
    }

    public static Hint? instance;

    public GameObject[] hints = Array.Empty<GameObject>();
    public bool[] Clearhint = new bool[54];
    public int m;

    public override void OnCreate() => instance = this;

    /// <summary>
    /// Accepts 0 to 53, the length of Clearhint; other numbers throw before anything is saved.
    /// </summary>
    public void Checkpoint(int hintnumber)
    {
        Clearhint[hintnumber] = true;
        SaveManager.instance!.SetHintFlag(hintnumber, true);
    }

    public void Hintshow()
    {
        // Starts from zero each time and stops at the first gap: with 0, 1 and 3 cleared, hints 0
        // and 1 are hidden and hint 2 is shown.
        m = 0;
        // The last hint object always shows: a stored record can mark even the final step cleared.
        while (m < hints.Length - 1 && m < Clearhint.Length && Clearhint[m])
        {
            hints[m].SetActive(false);
            m++;
        }
        // Guards the empty hints array, where the loop never runs and nothing is shown.
        if (m < hints.Length) hints[m].SetActive(true);
    }
}
