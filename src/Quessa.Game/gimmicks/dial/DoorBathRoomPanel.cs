using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The bathroom door's lock: four dials, opened by the check button once they read the answer.</summary>
public sealed class DoorBathRoomPanel : Component
{
    public int[] correctAnswer = { 6, 2, 8, 4 };
    // The name is the wooden box's, as the scene knows it; the dials are the door's own.
    public DoorBathRoomNumber[] BoxQuessaNiumner = Array.Empty<DoorBathRoomNumber>();
    public AudioClip? openBox;
    public GameObject? item;
    public AudioSource? audioSource;
    public EventList ClearedAction = new();
    public Hint? hint;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        Colliders.Switch(item, false);
        if (!SaveManager.instance!.GetGimmickFlag(SaveManager.Flag.DoorBathRoomGimmick)) return;
        ClearedAction.Fire();
        Colliders.Switch(GameObject, false);
        Colliders.Switch(item, true);
    }

    public void OnClickButton()
    {
        if (!CheckClear()) return;
        ClearedAction.Fire();
        audioSource?.PlayOneShot(openBox);
        CameraManager.instance!.OnBack();
        Colliders.Switch(item, true);
        Colliders.Switch(GameObject, false);
        hint?.Checkpoint((int)Hint.HintFlag.HintDoorTV);
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.DoorBathRoomGimmick, true);
    }

    public bool CheckClear()
    {
        // A row with a dial missing or one too many is not the combination.
        if (BoxQuessaNiumner.Length != correctAnswer.Length) return false;
        for (var i = 0; i < BoxQuessaNiumner.Length; i++)
        {
            if (BoxQuessaNiumner[i].number != correctAnswer[i]) return false;
        }
        return true;
    }
}
