using System.Globalization;
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The low table drawer's lock: its three bar buttons pressed in the bottle heights' order.</summary>
public sealed class LoTableRightPanel : Component
{
    public AudioClip? pushButton;
    public AudioClip? openBox;
    public GameObject? item;
    public AudioSource? audioSource;
    public int[] continuousInput = new int[6];
    public int currentInputPosition;
    private const int Low = 0;
    private const int Middle = 1;
    private const int High = 2;
    public int m;
    public int[] correctAnswer = { Middle, High, Low, Low, Middle, High };
    public EventList ClearedAction = new();
    public bool doesContinuousInput;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        Colliders.Switch(item, false);
        // The solve itself is not saved: the lock stays shut for good only once its reward has been taken.
        if (SaveManager.instance!.GetItemFlag(Item.Type.ScissorsLeft)) Colliders.Switch(GameObject, false);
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
    }
}
