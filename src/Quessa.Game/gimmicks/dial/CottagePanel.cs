/*
 * Checks three dials, each its own component type, against three separate numbers and makes two
 * objects tappable when they agree. OnClickButton does this live and sets the save flag; OnStart
 * repeats the lasting part when that flag is already set.
 */
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The shed's clock padlock: three dials set to the alarm's time, then the check button.</summary>
public sealed class CottagePanel : Component
{
    public int correctAnswer1 = 10;
    public int correctAnswer2 = 3;
    public int correctAnswer3 = 7;
    public CottageNumber1? clock1;
    public CottageNumber2? clock2;
    public CottageNumber3? clock3;
    public GameObject? item;
    public AudioClip? openBox;
    public GameObject? pickaxe;
    public AudioSource? audioSource;
    public Hint? hint;
    public EventList ClearedAction = new();

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        // The pickaxe is not switched here, so before the lock is solved its tap box stays as this
        // panel found it.
        Colliders.Switch(item, false);
        if (!SaveManager.instance!.GetGimmickFlag(SaveManager.Flag.CottageGimmick)) return;
        ClearedAction.Fire();
        Colliders.Switch(GameObject, false);
        Colliders.Switch(item, true);
        Colliders.Switch(pickaxe, true);
    }

    public void OnClickButton()
    {
        if (!CheckClear()) return;
        Colliders.Switch(item, true);
        ClearedAction.Fire();
        audioSource?.PlayOneShot(openBox);
        CameraManager.instance!.OnBack();
        Colliders.Switch(GameObject, false);
        Colliders.Switch(pickaxe, true);
        hint?.Checkpoint((int)Hint.HintFlag.HintCottage);
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.CottageGimmick, true);
    }

    /// <summary>
    /// An unassigned dial counts as wrong, so the lock stays shut without it. With the defaults,
    /// 10, 3, 7 opens it, while 3, 10, 7 already fails on the first dial.
    /// </summary>
    public bool CheckClear() =>
        clock1 != null && clock1.number == correctAnswer1
        && clock2 != null && clock2.number == correctAnswer2
        && clock3 != null && clock3.number == correctAnswer3;
}
