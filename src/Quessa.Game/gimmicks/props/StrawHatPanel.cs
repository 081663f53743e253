using Quessa.Engine.Media;
using Quessa.Engine.Objects;

namespace Quessa.Game;

/// <summary>The straw hat: each tap takes one towel from the basket, the sixth puts all five back.</summary>
public sealed class StrawHatPanel : Component
{
    private const int Count = 5;

    public GameObject[] towelNumber = Array.Empty<GameObject>();
    public AudioClip? pushButton;
    public AudioSource? audioSource;
    public int m;

    public override void OnStart() => audioSource = GetComponent<AudioSource>();

    public void BottlesDisappear()
    {
        audioSource?.PlayOneShot(pushButton);
        if (m == Count)
        {
            AllBottlesAppear();
            m = 0;
            return;
        }
        // A basket given fewer than five towels still counts five taps to the refill.
        if (m < towelNumber.Length) towelNumber[m].SetActive(false);
        m++;
    }

    public void AllBottlesAppear()
    {
        for (var i = 0; i < Count && i < towelNumber.Length; i++) towelNumber[i].SetActive(true);
    }
}
