using System.Collections;
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Levels.Slush;

// What a dragged kitchen item does when its trigger meets another collider.
public partial class ShopDrag
{
    /// <summary>Seconds a tool stays locked after a recognised drop before it may be dragged again.</summary>
    public const float ResetSeconds = 10f;
    /// <summary>Seconds an item stays locked after touching the forbidden strip.</summary>
    public const float StripLockSeconds = 0.4f;

    public static readonly Vector3 PourOffset = new(0.9f, 1.0f, 0);
    public static readonly Vector3 HoleOffset = new(1.4f, -0.5f, 0);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var target = other.SceneObject;
        var name = Name;
        var tag = SceneObject.Tag;
        var tn = target.Name;
        var m = Manager;

        if (name == "Knife" && target.Tag == "fruit")
        {
            BothOff(other);
            Lock();
            PlayOwnClip();
            glideOff = true;
            if (m is not null) m.StartRoutine(m.StopKnifeAnim());
            StartRoutine(ResetBool());
        }
        if (tag == "appleSlice" && tn == "JocerJug")
        {
            OwnOff();
            Lock();
            m?.appleSlice(SceneObject, target);
        }
        if (tag == "iceCube" && tn == "Glass")
        {
            OwnOff();
            Lock();
            m?.appleSlice2(SceneObject, target);
        }
        if (tn == "JocerJug" && name is "waterJug" or "Shugar" or "Milk")
        {
            OwnOff();
            Lock();
            Runtime.Tweens.MoveTo(SceneObject, target.Transform.Position + PourOffset, 0.5f, EaseType.linear);
            if (m is not null)
                m.StartRoutine(name switch { "waterJug" => m.delay2(SceneObject), "Shugar" => m.delay22(SceneObject), _ => m.delay223(SceneObject) });
            StartRoutine(ResetBool());
        }
        if (name == "Jocer" && tn == "Hole1")
        {
            BothOff(other);
            target.SetActive(false);
            Lock();
            Runtime.Tweens.MoveTo(SceneObject, target.Transform.Position + HoleOffset, 0.5f, EaseType.linear);
            Hand.instance?.Reposition(new Vector3(100, 100, 0));
            Hand.instance?.HideHand();
            m?.Hole1Collider(SceneObject);
        }
        if (name == "Glass" && tn == "Layer4")
        {
            BothOff(other);
            Lock();
            m?.Layer1Collider(SceneObject, target);
        }
        if (tn == "Black Strip")
        {
            isStop = true;
            Transform.Position = startPos;
            StartRoutine(ReActive());
        }
        if (name == "waterJug" && tn == "IceBox")
        {
            OwnOff();
            Lock();
            Runtime.Tweens.MoveTo(SceneObject, target.Transform.Position + PourOffset, 0.5f, EaseType.linear);
            if (m is not null) m.StartRoutine(m.delayIce(SceneObject));
        }
        if (name == "IceBox" && tn == "iceCoolider")
        {
            BothOff(other);
            Lock();
            Runtime.Tweens.MoveTo(SceneObject, target.Transform.Position, 0.5f, EaseType.linear);
            m?.DoorClose2();
        }
        if (name == "IceBox" && tn == "iceBoxshadow")
        {
            Lock();
            Runtime.Tweens.MoveTo(SceneObject, target.Transform.Position, 0.5f, EaseType.linear);
            m?.PlaceIceBox();
        }
        if (name == "Hammer" && tn == "IceBox")
        {
            BothOff(other);
            Lock();
            PlayOwnClip();
            glideOff = true;
            m?.HammerHit();
        }
    }

    /// <summary>After a recognised drop the tool is free again, and glides home unless its glide is off.</summary>
    public IEnumerator ResetBool()
    {
        yield return Wait.Seconds(ResetSeconds);
        isStop = false;
        isDone = true;
        isDone2 = false;
    }

    /// <summary>Touching the strip puts the item back and locks it for a moment, so nothing crosses it.</summary>
    public IEnumerator ReActive()
    {
        yield return Wait.Seconds(StripLockSeconds);
        isStop = false;
        SlushMaking.Pulse(SceneObject, true);
    }

    private void OwnOff() => SlushMaking.Collider(SceneObject, false);

    private void BothOff(Collider2D other)
    {
        OwnOff();
        other.Enabled = false;
    }

    private void PlayOwnClip() => GetComponent<ClipAnimation>()?.Play();
}
