using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Game.Levels.Slush;

// The glass under the machine, one layer per button.
public partial class SlushMaking
{
    public const float LayerSeconds = 2f;
    public static readonly Vector3 GlassAsidePos = new(-4.268f, -1.75f, 0);

    private IEnumerator Complete1()
    {
        Pulse(Knife, false);
        yield return Wait.Seconds(5f);
        Arm(Glass);
        SetCollider(At(ColorLayers, 0), true);
        Show(GlassShadow, true);
        SetCollider(Knife, false);
        Pulse(Knife, false);
        Praise();
    }

    // G1: the glass has met the first filling place.
    public void Layer1Collider(SceneObject obj, SceneObject collision)
    {
        if (Glass is null) return;
        if (GlassShadow is not null)
        {
            MoveTo(Glass, GlassShadow.Transform.Position, 0.5f);
            Glass.Transform.LocalScale = GlassShadow.Transform.LocalScale;
        }
        PlaySound(LiquadSound);
        StartRoutine(SlushComplete(0));
    }

    public void Slush1Click() => LayerButton(1);
    public void Slush2Click() => LayerButton(2);
    public void Slush3Click() => LayerButton(3);

    private void LayerButton(int k)
    {
        Show(At(SlusheButton, k - 1), false);
        HideHand();
        if (Glass is not null && At(ColorLayers, k) is { } place) MoveTo(Glass, place.Transform.Position + new Vector3(0, 0.2f, 0), 0.5f);
        StartRoutine(SlushComplete(k));
    }

    /// <summary>Fills glass layer k + 1 from stream k, then points at the next button.</summary>
    private IEnumerator SlushComplete(int k)
    {
        yield return Wait.Seconds(0.6f);
        if (k == 0) Show(GlassShadow, false);
        // Every layer pours with its sound, not only the first.
        else PlaySound(LiquadSound);
        Pulse(ChildAt(Glass, k + 1), true);
        var stream = k < Slushes.Length ? Slushes[k] : null;
        stream?.Play();
        yield return Wait.Seconds(LayerSeconds);
        stream?.Stop();
        Stop(LiquadSound);
        Praise();
        var hole = k switch { 0 => Hole4, 1 => Hole3, 2 => Hole2, _ => Hole1 };
        if (hole is not null) HandTo(hole.Transform.Position + new Vector3(0, 0.1f, 0));
        HandTurn(190f);
        Show(At(SlusheButton, k), true);
    }

    // G5: the glass is full; it steps aside for the ice.
    public void Slush4Click()
    {
        Show(At(SlusheButton, 3), false);
        HideHand();
        if (Glass is not null)
        {
            MoveTo(Glass, GlassAsidePos, 1f);
            Runtime.Tweens.ScaleTo(Glass, new Vector3(0.7f, 0.7f, 1), 1.5f);
        }
        StartRoutine(IceWorking());
    }

    private IEnumerator IceWorking()
    {
        yield return Wait.Seconds(2f);
        Arm(At(MakingTools, 0));
        SetCollider(iceBox, true);
        if (DragOf(iceBox) is { } box) box.isStop = true;
        // The hint stays on the tray the water goes into.
        if (iceBox is not null)
        {
            var p = iceBox.Transform.Position;
            HandTo(new Vector3(p.X, p.Y, 0));
        }
        HandTurn(190f);
    }
}
