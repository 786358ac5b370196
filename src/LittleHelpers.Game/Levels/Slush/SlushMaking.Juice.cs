/*
 * Takes one fruit from the board to the machine, four times over, as a chain of coroutines in
 * which each stage opens the next. The cut reveals the slices, the fourth slice in the jug arms
 * the water, then water, sugar and milk each run through PourInto, the mix button leads to
 * StopMixing, and the jug at the open hole ends in Holedelay1, which empties it and brings the
 * next fruit. Three counters track the cycle and move at different stages: FruitCounter and
 * FruitCounter1 at the cut, FruitCounter2 after the mix. Moving a stage can therefore change which
 * fruit, layer or hole is picked.
 */
using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Levels.Slush;

// The four juice cycles: cut, slices into the jug, water, sugar, milk, mix, pour into the machine.
public partial class SlushMaking
{
    public const float CutSeconds = 5f;
    /// <summary>
    /// Shared by the tool pours and the jug's pour into a hole; with the half-second lead-in, each
    /// runs 2.5 seconds before its closing steps.
    /// </summary>
    public const float PourSeconds = 2f;
    public const float MixSeconds = 3f;
    public const float ToolTilt = 35f;

    /// <summary>
    /// The slices hang under this second child of the jug, while the first child carries the
    /// particle stream coloured at the cut, so the child order in the scene matters.
    /// </summary>
    private SceneObject? Receptacle => ChildAt(JocerMachine, 1);

    /// <summary>The colour of the jug's stream, the milk's stream and the sugar layer for the fruit of a cycle; null keeps the scene's (pink) colour.</summary>
    public static Color? JuiceColour(int cycle) => cycle switch
    {
        1 => Red,
        2 => Blue,
        3 => Yellow,
        _ => null,
    };

    public void Fruit1Cutting() => StartRoutine(StopKnifeAnim());
    /// <summary>
    /// Calling delay2 alone only builds the enumerator; nothing pours until StartRoutine steps it.
    /// </summary>
    public void JugCollider(SceneObject obj) => StartRoutine(delay2(obj));
    public void JugCollider2(SceneObject obj) => StartRoutine(delay22(obj));
    public void JugCollider23(SceneObject obj) => StartRoutine(delay223(obj));
    public void JugColliderIce(SceneObject obj) => StartRoutine(delayIce(obj));

    // R1: the knife has met the fruit on the board.
    public IEnumerator StopKnifeAnim()
    {
        PlaySound(KnifeSound);
        yield return Wait.Seconds(CutSeconds);
        Praise();
        Stop(KnifeSound);
        PlaySound(applySound);
        StopClip(Knife);
        if (Knife is not null && knifePos is not null) MoveTo(Knife, knifePos.Transform.Position, 1f);

        // Read once after the wait and used for slice and colour; the counter itself moves on only
        // at the end, so the fruit hidden below has the same index.
        int n = FruitCounter;
        Show(n switch { 0 => FruitSlice1, 1 => FruitSlice2, 2 => FruitSlice3, _ => FruitSlice4 }, true);
        // These are exactly the cycles for which JuiceColour returns a value, so widening this
        // range without a new colour makes the Value call throw. The first cycle skips the block,
        // which leaves FruitCounter1 at 0 and the scene's own colours in place.
        if (n >= 1 && n <= 3)
        {
            FruitCounter1 = n;
            var colour = JuiceColour(n)!.Value;
            if (ChildAt(JocerMachine, 0)?.GetComponent<ParticleEffect>() is { } stream) stream.startColor = colour;
            if (ChildAt(At(MakingTools, 2), 0)?.GetComponent<ParticleEffect>() is { } milk) milk.startColor = colour;
            if (shugarLayer?.GetComponent<SpriteRenderer>() is { } layer) layer.color = colour;
        }
        var fruit = At(Fruits, FruitCounter);
        if (fruit is not null)
        {
            fruit.SetActive(false);
            Sparkle(fruit);
        }
        FruitCounter++;
    }

    // R2: a slice has met the jug's receptacle.
    public void appleSlice(SceneObject obj, SceneObject collision)
    {
        Pulse(JocerMachine, false);
        if (JocerMachine is not null) JocerMachine.Transform.LocalScale = new Vector3(0.65f);
        // The one-second glide to a point just above the receptacle matches the two half-second
        // waits in delay1, so the slice is dropped as it arrives.
        MoveTo(obj, collision.Transform.Position + new Vector3(0, 0.5f, 0), 1f);
        StartRoutine(delay1(obj, collision));
    }

    private IEnumerator delay1(SceneObject slice, SceneObject receptacle)
    {
        yield return Wait.Seconds(0.5f);
        if (slice.GetComponent<SpriteRenderer>() is { } sr) sr.sortingOrder = 16;
        yield return Wait.Seconds(0.5f);
        // The slice may have been destroyed during the waits, and it is about to be reparented and
        // counted.
        if (slice.IsDestroyed) yield break;
        slice.Transform.SetParent(receptacle.Transform, worldPositionStays: true);
        PlaySound(PutSliceSound);
        // A small random offset to the left and down keeps the four slices from landing on one
        // spot.
        var jitter = new Vector3(Runtime.Random.Range(-0.1f, 0f), Runtime.Random.Range(-0.3f, 0f), 0);
        MoveTo(slice, receptacle.Transform.Position + jitter, 0.5f);
        counter++;
        // The first three slices end here; the fourth brings the counter to 4, resets it for the
        // next fruit and goes on to open the water.
        if (counter < 4) yield break;

        counter = 0;
        SetCollider(receptacle, false);
        // Longer than the 0.5-second drop, so the last slice has settled before the jug starts to
        // move.
        yield return Wait.Seconds(0.8f);
        SetCollider(receptacle, true);
        FullScreenEffect?.Play();
        if (JocerMachine is not null && wood is not null) MoveTo(JocerMachine, wood.Transform.Position, 1f);
        Arm(At(MakingTools, 0));
    }

    // R3: water into the jug, filling its first layer.
    public IEnumerator delay2(SceneObject obj) => PourInto(obj, LiquadSound, waterLayer, () => Arm(At(MakingTools, 1)));

    // R4: sugar.
    public IEnumerator delay22(SceneObject obj) => PourInto(obj, PouringSound, null, () => Arm(At(MakingTools, 2)));

    // R5: milk, filling the juice layer, then the mix button.
    public IEnumerator delay223(SceneObject obj) => PourInto(obj, LiquadSound, shugarLayer, () =>
    {
        if (wood is not null) HandTo(wood.Transform.Position);
        HandTurn(0);
        Show(mixButton, true);
        Show(jugLid, true);
    });

    /// <summary>A tool tips over the jug for a moment with its sound, then goes home and the next step opens.</summary>
    private IEnumerator PourInto(SceneObject tool, AudioSource? sound, SceneObject? fills, System.Action next)
    {
        yield return Wait.Seconds(0.5f);
        PlaySound(sound);
        Tilt(tool, true);
        // Sugar passes null here, which Pulse ignores, so that pour raises no layer.
        Pulse(fills, true);
        yield return Wait.Seconds(PourSeconds);
        Stop(sound);
        PlaySound(applySound);
        Praise();
        Sparkle(waterLayer);
        SendHome(tool);
        Tilt(tool, false);
        next();
    }

    // R6.
    public void MixButtonClick()
    {
        // Hidden before the routine starts so that a second click cannot begin another mix, which
        // would advance FruitCounter2 twice for one fruit.
        Show(mixButton, false);
        mixParticles?.Play();
        PlaySound(jocerSound);
        // Both layers are set to the same height, whatever size their pulses had reached.
        if (waterLayer is not null) waterLayer.Transform.LocalScale = new Vector3(0.7f, 0.08f, 1);
        if (shugarLayer is not null) shugarLayer.Transform.LocalScale = new Vector3(0.7f, 0.08f, 1);
        Show(FruitSlice1, false);
        HideHand();
        StartRoutine(StopMixing());
    }

    private IEnumerator StopMixing()
    {
        yield return Wait.Seconds(MixSeconds);
        mixParticles?.Stop();
        Stop(jocerSound);
        Arm(JocerMachine);
        if (DragOf(JocerMachine) is { } jug) jug.isStop = false;
        Praise();
        Show(jugLid, false);
        PlaySound(applySound);

        // FruitCounter would be one too high here, since the cut has already advanced it: in the
        // first cycle it is 1 while FruitCounter2 is still 0 and picks the pink layer and Hole1.
        var (layer, hole) = FruitCounter2 switch
        {
            0 => (PinkCompleteLayer, Hole1),
            1 => (RedCompleteLayer, Hole2),
            2 => (BlueCompleteLayer, Hole3),
            _ => (yellowCompleteLayer, Hole4),
        };
        Show(layer, true);
        Show(hole, true);
        SetCollider(hole, true);
        // The hint stays on the open hole: placing it only to hide it at once would show nothing.
        if (hole is not null)
        {
            bool first = FruitCounter2 == 0;
            HandTo(hole.Transform.Position + (first ? new Vector3(0.5f, 0.1f, 0) : new Vector3(0, 0.1f, 0)));
            HandTurn(first ? 65f : 190f);
        }
        FruitCounter2++;
    }

    // R7: the jug has met the open hole.
    public void Hole1Collider(SceneObject obj)
    {
        if (JocerMachine is not null) JocerMachine.Transform.LocalScale = new Vector3(0.65f);
        StartRoutine(Holedelay1(obj));
    }

    private IEnumerator Holedelay1(SceneObject jug)
    {
        yield return Wait.Seconds(0.5f);
        Tilt(jug, true);
        PlaySound(LiquadSound);
        // FruitCounter1 holds the zero-based number of the fruit now in the jug. With 2, the third
        // pour fills Hole3Layer and calls up Fruits[3]; with 3 there is no further fruit, so
        // Complete1 starts instead and the jug's colliders go off.
        if (FruitCounter1 < 3)
        {
            var layer = FruitCounter1 switch { 0 => Hole1Layer, 1 => Hole2Layer, _ => Hole3Layer };
            Pulse(layer, true);
            Sparkle(layer, new Vector3(0, 1, 0));
            // The slide takes as long as the pour, so the next fruit reaches the board about when
            // the jug stands up.
            PutOnBoard(At(Fruits, FruitCounter1 + 1), 2f);
        }
        else
        {
            Pulse(Hole4Layer, true);
            Sparkle(Hole4Layer, new Vector3(0, 1, 0));
            StartRoutine(Complete1());
            Pulse(Knife, false);
            SetCollider(JocerMachine, false);
            SetCollider(Receptacle, false);
        }
        yield return Wait.Seconds(PourSeconds);
        Stop(LiquadSound);
        Praise();
        starEffect?.Play();
        PlaySound(applySound);
        Tilt(jug, false);
        // The jug does not go through SendHome: its isDone is cleared rather than set, and the
        // tween below carries it back to its starting place.
        if (DragOf(jug) is { } drag)
        {
            drag.isDone2 = true;
            drag.isDone = false;
        }
        if (jocerInitialPos is not null) MoveTo(jug, jocerInitialPos.Transform.Position, 0.8f);
        // All four are hidden without asking which one this cycle had shown.
        Show(PinkCompleteLayer, false);
        Show(RedCompleteLayer, false);
        Show(BlueCompleteLayer, false);
        Show(yellowCompleteLayer, false);
        // Counts down so that a child leaving the list does not shift the ones still to be
        // visited.
        if (Receptacle is { } r)
            for (int i = r.Transform.ChildCount - 1; i >= 0; i--) Runtime.Destroy(r.Transform.GetChild(i).SceneObject);
        foreach (var layer in new[] { waterLayer, shugarLayer })
        {
            // The pulse is paused before the height is set to zero; a scale tween still running
            // could overwrite the reset.
            Pulse(layer, false);
            if (layer is not null) layer.Transform.LocalScale = new Vector3(0.7f, 0, 1);
        }
        SetCollider(Knife, true);
        Pulse(Knife, true);
    }

    /// <summary>A tool tips over its target and shows its stream, or stands up again.</summary>
    private static void Tilt(SceneObject obj, bool pouring)
    {
        Turn(obj, pouring ? ToolTilt : 0f);
        Stream(obj, pouring);
    }

    private static void SendHome(SceneObject obj)
    {
        if (DragOf(obj) is { } drag) drag.isDone = true;
    }
}
