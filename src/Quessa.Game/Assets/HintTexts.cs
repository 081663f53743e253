/*
 * Holds the player's hints as one fixed table of English sentences, with no logic of its own: a
 * hint is found purely by its position in the array. The entries follow the course of the game,
 * and many lean on what an earlier one yields. The card from the cooler box sets the dials of the
 * wooden box, the crayons in that box give the order for the closet, and the shirts in the closet
 * give the order for the bathroom's back door. The wording repeats puzzle details such as counts,
 * places and reading directions, so a change to a puzzle's clue or location needs the matching
 * sentence changed too.
 */
namespace Quessa.Game.Assets;

/// <summary>The hint list's texts, indexed by <see cref="Hint.HintFlag"/>: where to look and what to do for each step.</summary>
public static class HintTexts
{
    /// <summary>
    /// Position is the only link between a text and its flag; the name after each line is a plain
    /// comment that the compiler doesn't check. The first entry is index 0, so HintDriverBit's text
    /// sits at 2 and the last, HintBoat's, at 51. Inserting, removing or swapping a line without
    /// the same change to the flags still compiles, but shifts later hints onto the wrong steps. An
    /// index of 52 or more throws IndexOutOfRangeException. The readonly keyword fixes the array
    /// reference, not its elements, so callers share one array and must treat it as read-only.
    /// </summary>
    public static readonly string[] All =
    {
        "The desk beside the sofa has a drawer with five shape tiles. Set them like the shapes on the five sofa cushions, left to right.", // HintDeskSofa
        "The TV board's cabinet has five number tiles. Set them to the five dice on the low table, left to right.", // HintTVBoardQuessa
        "Tap the screwdriver twice in the item box to inspect it, then select the bit and tap the screwdriver to fit them together.", // HintDriverBit
        "There is a screwed-down hatch in the floor in front of the sofa. Zoom in and use the screwdriver with the bit on it.", // HintFloorScrew
        "Under the floor hatch, six marbles lie in a groove. Press the side table's colour buttons in that order, starting at the arrow.", // HintSideTableSofa
        "Select the TV remote and tap the TV screen to switch it on.", // HintTV
        "The chest by the bar needs a four-letter word. Each fish on the TV carries a letter; its stripes match the fish above a wheel.", // HintChestCocktail
        "The card in the chest shows four glasses. Count the ice cubes in each and set the dials on the door beside the TV.", // HintDoorTV
        "The fridge tiles show bars of different lengths. Copy the towels on the bathroom towel rail; an empty hook is a blank tile.", // HintRefriQuessa
        "Set the five tiles on the bathroom washstand to the tap levers drawn on the memo in the fridge.", // HintWashroom
        "The low table's drawer has short, middle and tall buttons. Press them in the order of the bottle heights in the bathroom mirror cabinet.", // HintLoTable
        "The door beside the bar opens to the pool. Press its colours in the order of the six bottles in the fridge.", // HintDoorCocktail
        "The pool box has eleven tiles. Make a tile orange wherever the lane rope across the pool has an orange float.", // HintBoxPool
        "Select the smartphone charger and tap the socket above the bar counter.", // HintConcent
        "The right wall cupboard above the bar has oil buttons. Lift the cover on the poolside table and follow the recipe under it.", // HintCupboardRight
        "Select the kitchen knife and cut the watermelon on the poolside table.", // HintWatermelon
        "The door beside the record player has five seed tiles. Count the seeds on each watermelon slice, left to right.", // HintDoorRecordPlayer
        "The sideboard next to the bed has five star tiles. Count the stars in the five frames above the bed.", // HintSideboardBed
        "Inspect one scissor half in the item box, select the other half and tap the model to join them.", // HintScissors
        "Select the scissors and cut the cord on the bag in the bedroom.", // HintBag
        "Select the iPad, put it on the charger pad on the bar counter, then read its screen.", // HintiPad
        "Press the colour buttons of the cooler box by the pool in the order of the ice lollies on the iPad screen.", // HintCoolerBox
        "The wooden box on the TV board has six dials from 0 to 2. The card in the cooler box shows how many lemon slices each dial wants.", // HintWoodBoxTV
        "Press the bedroom closet's colour buttons in the order of the crayons inside the wooden box.", // HintCloset
        "The door at the back of the bathroom has white, yellow and black buttons. Press them in the order of the shirts in the bedroom closet.", // HintDoorWashroom
        "The front door beside the sofa has five line tiles. Count the towels in each cubby of the washroom shelf.", // HintDoorSofa
        "The left wall cupboard above the bar has fish buttons. Look at the fish windsocks by the jetty outside the front door.", // HintCupboardLeft
        "Select the spanner and undo the bolts on the side panel of the bathtub.", // HintBathBolt
        "The alarm clock under the bathtub has four symbol buttons. Press them in the order of the tiles above the bathtub.", // HintAlarm
        "The shed padlock in the front garden is set in hours and minutes. The alarm clock's display shows the time.", // HintCottage
        "The suitcase in the shed has small, middle and large buttons. Zoom in on the bedroom jellyfish tank and watch the order they bob in.", // HintSuitscaseQuessa
        "The small box on the shed workbench has parasol buttons. Look at the paper parasols in the glasses on the poolside table.", // HintBoxCottage
        "Take the pickaxe from the rack on the shed wall.", // HintPickAxe
        "The metal case in the shed has six arrow tiles. Follow the arrows on the treasure map on the shed wall.", // HintDularuminCase
        "Select the record and put it on the record player in the living room, then take what pops out.", // HintRecordPlayer
        "The air ticket on the bed has a scribbled memo. Select the eraser and rub it out.", // HintMemoErase
        "The cabinet under the flowers on the bar counter takes four symbols. Read the gate and seat on the air ticket memo.", // HintCabinetCocktail
        "Inspect one cube half in the item box, select the other half and tap the model to join them.", // HintCube
        "Select the pickaxe and break the cracked wall beside the record table.", // HintWallBrocken
        "Select the saw and cut the boards nailed across the stairs.", // HintStairsWood
        "The right drawer of the record table has black, silver and gold buttons. Look at the six discs on the second-floor wall.", // HintTableRecord
        "Take the bottle from the shelf on the second floor.", // HintBottle
        "Inspect the bottle in the item box, select the hammer and tap the bottle to break it.", // HintBottleHammmer
        "The chest on the second floor has line buttons. Copy the lines in the six panes of the window above it.", // HintChestSecondFloor
        "A shell lies in the deep end of the pool. Select the fishing net and tap the shell.", // HintShell
        "The small box on the pool deck has pinwheel buttons. Count the blades of the pinwheels in the drawing on the second floor.", // HintSmallBoxPoolside
        "Inspect the shell in the item box, select the oyster knife and tap the shell to open it.", // HintShellOpen
        "Inspect one jewel half in the item box, select the other half and tap the model to join them.", // HintJewely
        "The painting in the shed has a square hollow. Select the cube and tap the painting.", // HintPaintingCube
        "The painting in the shed has a round hollow. Select the jewel and tap the painting.", // HintPaintingJewely
        "Behind the painting in the shed is a store-room hatch. Open its lock with the key from the alarm clock and take the oar.", // HintStoreRoom
        "Go out the front door to the jetty, select the oar and tap the kayak.", // HintBoat
    };
}
