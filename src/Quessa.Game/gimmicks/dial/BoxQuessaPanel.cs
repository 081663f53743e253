/*
 * Compares a row of dials with a stored answer and releases a reward when they agree. The check
 * button's handler, OnClickButton, asks CheckClear, then moves the taps from the panel's own box
 * to the reward's and sets a save flag. OnStart reads that flag and rebuilds the solved state
 * without sound, camera move or hint.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The wooden box's lock: six dials, opened by the check button once they read the answer.</summary>
public sealed class BoxQuessaPanel : Component
{
    public int[] correctAnswer = { 1, 0, 2, 1, 2, 0 };
    public BoxQuessaNiumner[] BoxQuessaNiumner = Array.Empty<BoxQuessaNiumner>();
    public AudioClip? openBox;
    public GameObject? item;
    public AudioSource? audioSource;
    public EventList ClearedAction = new();
    public Hint? hint;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        Colliders.Switch(item, false);
        if (!SaveManager.instance!.GetGimmickFlag(SaveManager.Flag.BoxQuessaGimmick)) return;
        Colliders.Switch(GameObject, false);
        Colliders.Switch(item, true);
        ClearedAction.Fire();
    }

    public void OnClickButton()
    {
        if (!CheckClear()) return;
        ClearedAction.Fire();
        audioSource?.PlayOneShot(openBox);
        CameraManager.instance!.OnBack();
        Colliders.Switch(item, true);
        Colliders.Switch(GameObject, false);
        hint?.Checkpoint((int)Hint.HintFlag.HintWoodBoxTV);
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.BoxQuessaGimmick, true);
    }

    public bool CheckClear()
    {
        // A row with a dial missing or one too many is not the combination.
        if (BoxQuessaNiumner.Length != correctAnswer.Length) return false;
        // Position counts: against the default answer 1, 0, 2, 1, 2, 0, a row reading 1, 0, 2, 1,
        // 0, 2 fails at index 4, where 0 meets 2.
        for (var i = 0; i < BoxQuessaNiumner.Length; i++)
        {
            if (BoxQuessaNiumner[i].number != correctAnswer[i]) return false;
        }
        return true;
    }
}
