using System.Collections;
using System.Numerics;
using Quessa.Engine.Events;
using Quessa.Engine.Media;
using Quessa.Engine.Objects;
using Quessa.Engine.Timing;

namespace Quessa.Game;

/// <summary>The pool's fish: a tap sets off its jump a moment later; stopping puts it back in the water.</summary>
public sealed class FishMove : Component
{
    private static readonly Vector3 Rest1 = new(-112.7374f, -4.189941f, -46.4f);

    public GameObject? bird1;
    public AnimationPlayer? birdOne;
    public EventList Bird1 = new();
    public RoutineHandle? run;

    public void OnClickBird() => run = StartRoutine(nameof(BirdFly));

    public void StopBird()
    {
        // Nothing has moved yet since the scene loaded, so there is nothing to put back.
        if (run == null) return;
        StopRoutine(run);
        birdOne?.Stop();
        if (bird1 != null) bird1.Transform.LocalPosition = Rest1;
    }

    private IEnumerator BirdFly()
    {
        yield return new WaitSeconds(0.5);
        Bird1.Fire();
    }
}
