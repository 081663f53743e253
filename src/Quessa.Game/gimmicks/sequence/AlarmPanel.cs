using System.Globalization;
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>
/// The alarm clock behind the bathtub panel: its four top buttons pressed in the tiles' order. The player
/// stays at the clock when it opens and sees the key appear.
/// </summary>
public sealed class AlarmPanel : Component
{
    public AudioClip? pushButton;
    public AudioClip? openBox;
    public GameObject? item;
    public GameObject? button1;
    public GameObject? button2;
    public GameObject? button3;
    public GameObject? button4;
    public AudioSource? audioSource;
    public Hint? hint;
    public int[] continuousInput = new int[6];
    public int currentInputPosition;
    private const int Button1 = 0;
    private const int Button2 = 1;
    private const int Button3 = 2;
    private const int Button4 = 3;
    public int m;
    public int[] correctAnswer = { Button4, Button2, Button1, Button2, Button3, Button4 };
    public EventList ClearedAction = new();
    public bool doesContinuousInput;

    /// <summary>
    /// Shows the key whenever the alarm was solved; the key's own pick-up, a child of the clock and so
    /// started after it, hides it again once it has been taken.
    /// </summary>
    public override void OnStart()
    {
        audioSource = GetComponent<AudioSource>();
        item!.SetActive(false);
        if (!SaveManager.instance!.GetGimmickFlag(SaveManager.Flag.AlarmGimmick)) return;
        item.SetActive(true);
        ButtonsOff();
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
        ButtonsOff();
        World.Log.Info("クリア");
        doesContinuousInput = true;
        audioSource?.PlayOneShot(openBox);
        item!.SetActive(true);
        hint!.Checkpoint((int)Hint.HintFlag.HintAlarm);
        SaveManager.instance!.SetGimmickFlag(SaveManager.Flag.AlarmGimmick, true);
    }

    /// <summary>The clock itself stays tappable (it is the way into its close-up); only its buttons go dead.</summary>
    private void ButtonsOff()
    {
        Colliders.Switch(button1, false);
        Colliders.Switch(button2, false);
        Colliders.Switch(button3, false);
        Colliders.Switch(button4, false);
    }
}
