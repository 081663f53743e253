/*
 * Checks button presses one at a time against a fixed order of six colours and opens the lock on
 * the sixth match. Presses enter through OnContinuosInputButton, which advances or resets the
 * progress and finally calls Open. Open saves a flag, from which OnStart restores the solved
 * state.
 */
using System.Globalization;
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The bedroom closet's lock: its three colour buttons pressed in the crayons' order.</summary>
public sealed class ClosetQuessaPanel : Component
{
    public AudioClip? pushButton;
    public AudioClip? openBox;
    public GameObject? item;
    public AudioSource? audioSource;
    public Hint? hint;
    public int[] continuousInput = new int[6];
    public int currentInputPosition;
    private const int Red = 0;
    private const int Blue = 1;
    private const int Green = 2;
    /// <summary>
    /// Number of values matched so far, so also the index of the next one expected; between presses
    /// it equals currentInputPosition.
    /// </summary>
    public int m;
    public int[] correctAnswer = { Red, Green, Blue, Green, Red, Blue };
    public EventList ClearedAction = new();
    public bool doesContinuousInput;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        Colliders.Switch(item, false);
        if (!SaveManager.instance!.GetGimmickFlag(SaveManager.Flag.ClosetQuessaGimmick)) return;
        Colliders.Switch(GameObject, false);
        Colliders.Switch(item, true);
        // Repeats the listeners' part of Open, without its sound, camera move or hint checkpoint.
        ClearedAction.Fire();
    }

    public void OnContinuosInputButton(int inputType)
    {
        if (doesContinuousInput) return;
        World.Log.Info(inputType.ToString(CultureInfo.InvariantCulture));
        continuousInput[currentInputPosition] = inputType;
        currentInputPosition++;
        audioSource?.PlayOneShot(pushButton);
        if (continuousInput[m] != correctAnswer[m])
        {
            // Only the answer's first value can start a new attempt, whatever the presses before it were.
            m = inputType == correctAnswer[0] ? 1 : 0;
            // The next press must land in the slot that m compares. After Red, Green, Red, slot 0
            // still holds Red, so both become 1 and Green is expected.
            currentInputPosition = m;
            return;
        }
        m++;
        if (m == correctAnswer.Length) Open();
    }

    private void Open()
    {
        ClearedAction.Fire();
        Colliders.Switch(GameObject, false);
        CameraManager.instance!.OnBack();
        World.Log.Info("クリア");
        doesContinuousInput = true;
        audioSource?.PlayOneShot(openBox);
        Colliders.Switch(item, true);
        hint!.Checkpoint((int)Hint.HintFlag.HintCloset);
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.ClosetQuessaGimmick, true);
    }
}
