using System.Collections;
using System.Numerics;
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Timing;

namespace Quessa.Game;

/// <summary>The bedroom tank's three jellyfish: a tap sets off their dance, one bob a second, in a fixed order.</summary>
public sealed class JellyfishMove : Component
{
    private static readonly Vector3 Rest1 = new(-44.86f, 2.22f, -31.32f);
    private static readonly Vector3 Rest2 = new(-44.862f, 2.24f, -29.17801f);
    private static readonly Vector3 Rest3 = new(-44.42f, 2.19f, -27.36f);

    public GameObject? bird1;
    public GameObject? bird2;
    public GameObject? bird3;
    public AnimationPlayer? birdOne;
    public AnimationPlayer? birdTwo;
    public AnimationPlayer? birdThree;
    public EventList Bird1 = new();
    public EventList Bird2 = new();
    public EventList Bird3 = new();
    public RoutineHandle? run;

    public void OnClickBird() => run = StartRoutine(nameof(BirdFly));

    public void StopBird()
    {
        // Nothing has moved yet since the scene loaded, so there is nothing to put back.
        if (run == null) return;
        StopRoutine(run);
        birdOne?.Stop();
        birdTwo?.Stop();
        birdThree?.Stop();
        if (bird1 != null) bird1.Transform.LocalPosition = Rest1;
        if (bird2 != null) bird2.Transform.LocalPosition = Rest2;
        if (bird3 != null) bird3.Transform.LocalPosition = Rest3;
    }

    // The order is the suitcase's clue: medium, small, large, medium, large, small.
    private IEnumerator BirdFly()
    {
        yield return new WaitSeconds(0.5);
        Bird1.Fire();
        yield return new WaitSeconds(1);
        Bird3.Fire();
        yield return new WaitSeconds(1);
        Bird2.Fire();
        yield return new WaitSeconds(1);
        Bird1.Fire();
        yield return new WaitSeconds(1);
        Bird2.Fire();
        yield return new WaitSeconds(1);
        Bird3.Fire();
    }
}
