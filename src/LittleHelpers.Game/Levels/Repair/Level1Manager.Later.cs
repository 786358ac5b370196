using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Repair;

// Small operations of the later tasks that buttons and the drag items call by these names.
public partial class Level1Manager
{
    /// <summary>The mixing trowel becomes the next thing to pick up.</summary>
    public void KandiScale()
    {
        var throb = CementKandi?.GetComponent<ScaleHelper>();
        if (throb is not null) throb.Enabled = true;
        SetCollider(CementKandi, true);
    }

    /// <summary>The brush's button form: the brushing sound stops.</summary>
    public void ColorCrack() => BrushSound?.Stop();

    public void ShowSinkZoom()
    {
        if (sinkZoom is null) return;
        sinkZoom.SetActive(true);
        if (sinkZoom.Transform.ChildCount > 1)
            Runtime.Tweens.MoveTo(sinkZoom.Transform.GetChild(1).SceneObject, new Vector3(0, -0.8f, 0), 1f, EaseType.linear);
        Bar(0);
        counter = 0;
        SinkButton?.SetActive(false);
        HideHand();
    }

    /// <summary>A colour button (named "0" to "3") picks the painting colour.</summary>
    public void ChangeColor()
    {
        var picked = Runtime.Events.CurrentSelected?.Name;
        PencilColor = picked switch
        {
            "0" => new Color(1, 235f / 255f, 4f / 255f, 1),
            "1" => new Color(0, 0, 1, 1),
            "2" => new Color(0, 1, 0, 1),
            "3" => new Color(1, 0, 0, 1),
            _ => PencilColor,
        };
    }
}
