using System.Globalization;
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The left wall cupboard's lock: its three fish buttons pressed in the windsocks' order.</summary>
public sealed class CupboardLeftPanel : Component
{
    public AudioClip? pushButton;
    public AudioClip? openBox;
    public GameObject? item;
    public AudioSource? audioSource;
    public int[] continuousInput = new int[6];
    public int currentInputPosition;
    private const int Fish1 = 0;
    private const int Fish2 = 1;
    private const int FIsh3 = 2;
    public int m;
    public int[] correctAnswer = { Fish2, Fish1, FIsh3, FIsh3, Fish1, Fish2 };
    public EventList ClearedAction = new();
    public bool doesContinuousInput;

    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        Colliders.Switch(item, false);
        // The solve itself is not saved: the lock stays shut for good only once its reward has been taken.
        if (SaveManager.instance!.GetItemFlag(Item.Type.Spana)) Colliders.Switch(GameObject, false);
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
