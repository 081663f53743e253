using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The cocktail chest's lock: four letter wheels, opened by the check button once they spell the answer.</summary>
public sealed class ChestQuessaPanel : Component
{
    private static readonly string[] Answer = { "R", "E", "E", "F" };

    public ChestQuessaStrings[] texts = Array.Empty<ChestQuessaStrings>();
    public AudioClip? openBox;
    public GameObject? item;
    public AudioSource? audioSource;
    public Hint? hint;
    public EventList ClearedAction = new();

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        Colliders.Switch(item, false);
        if (!SaveManager.instance!.GetGimmickFlag(SaveManager.Flag.ChestQuessaGimmick)) return;
        Colliders.Switch(GameObject, false);
        Colliders.Switch(item, true);
        ClearedAction.Fire();
    }

    public void OnClickButton()
    {
        if (!CheckClear()) return;
        Colliders.Switch(item, true);
        ClearedAction.Fire();
        audioSource?.PlayOneShot(openBox);
        CameraManager.instance!.OnBack();
        Colliders.Switch(GameObject, false);
        hint?.Checkpoint((int)Hint.HintFlag.HintChestCocktail);
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.ChestQuessaGimmick, true);
    }

    public bool CheckClear()
    {
        // A row with a wheel missing or one too many does not spell the answer.
        if (texts.Length != Answer.Length) return false;
        for (var i = 0; i < texts.Length; i++)
        {
            // Ordinal: exact and case-sensitive; a wheel with no letter yet matches nothing.
            if (!string.Equals(texts[i].textanswer, Answer[i], StringComparison.Ordinal)) return false;
        }
        return true;
    }
}
