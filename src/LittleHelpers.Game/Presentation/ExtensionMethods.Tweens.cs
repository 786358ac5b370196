/*
 * Starts tweens that move, scale, rotate and fade scene objects or run a number between two
 * values. Callers get no tween back, so the way to follow one is a handler, given as a ScriptRef
 * object and a method name. Moves between two points go through MoveBetween and pops through Pop;
 * both set the start state at once, then return the tween so that the public overload can add a
 * handler with Done or a loop. The tweens belong to the object's runtime, and nothing is stored
 * here between calls.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;

namespace LittleHelpers.Game.Presentation;

// The tween helpers: each fixes the property, the end points, the easing, the loop and the callback.
public static partial class ExtensionMethods
{
    /// <summary>
    /// Taken from the object on each call, so a tween runs in the same runtime as the object it
    /// changes.
    /// </summary>
    private static TweenSystem Tweens(SceneObject obj) => obj.Runtime.Tweens;

    /// <summary>
    /// Adds the completion handler only when both the object and the method name are present; with
    /// either one null the tween comes back unchanged and ends silently. The overloads without an
    /// integer leave paramInt null.
    /// </summary>
    private static Tween Done(this Tween t, SceneObject? scriptRef, string? onComplete, int? paramInt = null) =>
        scriptRef is null || onComplete is null ? t : t.OnComplete(scriptRef, onComplete, paramInt);

    /// <summary>
    /// The end point arrives as a Vector3, already read from its object by the caller, so moving
    /// that object later does not bend a tween under way. Callers pass activate as true when the
    /// end is an object and false when it is a position or an offset.
    /// </summary>
    private static Tween MoveBetween(SceneObject obj, SceneObject startPosObj, Vector3 to, float time, EaseType ease, bool activate)
    {
        if (activate) obj.SetActive(true);
        // The jump to the start must come before MoveTo, which is given only the end point and so
        // leaves from where the object stands.
        obj.Transform.Position = startPosObj.Transform.Position;
        return Tweens(obj).MoveTo(obj, to, time, ease);
    }

    // ---- move family ----

    public static void moveTo(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.linear, true);

    public static void moveTo(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time, SceneObject ScriptRef, string onComplete) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.linear, true).Done(ScriptRef, onComplete);

    public static void moveTo(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time, SceneObject ScriptRef, string onComplete, int paramInt) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.linear, true).Done(ScriptRef, onComplete, paramInt);

    /// <summary>
    /// Unlike the overloads that take an end object, this one leaves the active state alone, so a
    /// hidden object stays hidden while it is moved.
    /// </summary>
    public static void moveTo(this SceneObject obj, SceneObject startPosObj, Vector3 Position, float time) =>
        MoveBetween(obj, startPosObj, Position, time, EaseType.linear, false);

    public static void moveTo(this SceneObject obj, SceneObject startPosObj, Vector3 Position, float time, SceneObject ScriptRef, string onComplete) =>
        MoveBetween(obj, startPosObj, Position, time, EaseType.linear, false).Done(ScriptRef, onComplete);

    /// <summary>
    /// The end is an offset from the start object in world units, and its z is set to 0 whatever
    /// the start's z. From (10, 20, 5) with addX 3 and addY -4 the object travels to (13, 16, 0).
    /// </summary>
    public static void moveTo(this SceneObject obj, SceneObject startPosObj, float addX, float addY, float time)
    {
        var s = startPosObj.Transform.Position;
        MoveBetween(obj, startPosObj, new Vector3(s.X + addX, s.Y + addY, 0), time, EaseType.linear, false);
    }

    /// <summary>Back and forth between the two points until stopped.</summary>
    public static void moveToLoop(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.linear, true).SetLoop(LoopType.pingPong);

    /// <summary>The hand pointer's glide: start to end, jump back, again, until <see cref="HideHand"/>.</summary>
    public static void arrowhandAnim(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time)
    {
        // Activates the hand as well, which brings back one that HideHand had switched off.
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.linear, true).SetLoop(LoopType.loop);
        // Remembered on the hand, so the same hint can come back when the child sits stuck.
        obj.GetComponent<Animators.Hand>()?.NoteGlide(startPosObj, endPosObj, time);
    }

    /// <summary>
    /// Same path as moveTo between two objects, activation included, but the caller picks the
    /// easing.
    /// </summary>
    public static void moveToEffect(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, EaseType easeType, float time) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, easeType, true);

    public static void moveToEffect(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, EaseType easeType, float time, SceneObject ScriptRef, string onComplete) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, easeType, true).Done(ScriptRef, onComplete);

    public static void moveToEffect(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, EaseType easeType, float time, SceneObject ScriptRef, string onComplete, int paramInt) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, easeType, true).Done(ScriptRef, onComplete, paramInt);

    /// <summary>Jumps to <paramref name="endPosObj"/> and comes back to where it was.</summary>
    public static void moveToEffectHome(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, EaseType easeType, float time, SceneObject ScriptRef, string onComplete, int paramInt)
    {
        _ = startPosObj;
        obj.SetActive(true);
        // MoveFrom is given only the far point, so the place the object holds at the call is the
        // one it returns to. Call this with the object already at rest in its home position.
        Tweens(obj).MoveFrom(obj, endPosObj.Transform.Position, time, easeType).Done(ScriptRef, onComplete, paramInt);
    }

    /// <summary>Jumps to <paramref name="startPosObj"/> and slides back to where it was.</summary>
    public static void moveFromEffect(this SceneObject obj, SceneObject startPosObj, EaseType easeType, float time)
    {
        obj.SetActive(true);
        // As in moveToEffectHome, the destination is the object's own position at the call, so it
        // has to be laid out in its final place first.
        Tweens(obj).MoveFrom(obj, startPosObj.Transform.Position, time, easeType);
    }

    public static void moveFromEffect(this SceneObject obj, SceneObject startPosObj, EaseType easeType, float time, SceneObject ScriptRef, string onComplete)
    {
        obj.SetActive(true);
        Tweens(obj).MoveFrom(obj, startPosObj.Transform.Position, time, easeType).Done(ScriptRef, onComplete);
    }

    public static void moveFromEffect(this SceneObject obj, SceneObject startPosObj, EaseType easeType, float time, SceneObject ScriptRef, string onComplete, int paramInt)
    {
        obj.SetActive(true);
        Tweens(obj).MoveFrom(obj, startPosObj.Transform.Position, time, easeType).Done(ScriptRef, onComplete, paramInt);
    }

    public static void resetObjPos(this SceneObject obj, Vector3 Position, bool HideAfterAnim)
    {
        _ = HideAfterAnim;
        // The object is passed as its own start, so the jump inside MoveBetween changes nothing
        // and the glide begins wherever it is now, for instance where a drag left it. It takes 0.3
        // seconds and does not change the active state.
        obj.moveTo(obj, Position, 0.3f);
    }

    // ---- scale family ----

    private static Tween Pop(SceneObject obj, float startScale, float endScale, float time)
    {
        obj.SetActive(true);
        // Without this the spring would begin from the scale the object already has instead of
        // startScale. Both scales are uniform: popUp(0, 1, t) goes from (0, 0, 0) to (1, 1, 1).
        obj.Transform.LocalScale = new Vector3(startScale);
        return Tweens(obj).ScaleTo(obj, new Vector3(endScale), time, EaseType.spring);
    }

    public static void popUp(this SceneObject obj, float StartScale, float endScale, float time) => Pop(obj, StartScale, endScale, time);

    public static void popUp(this SceneObject obj, float StartScale, float endScale, float time, SceneObject ScriptRef, string onComplete) =>
        Pop(obj, StartScale, endScale, time).Done(ScriptRef, onComplete);

    public static void popUp(this SceneObject obj, float StartScale, float endScale, float time, SceneObject ScriptRef, string onComplete, int paramInt) =>
        Pop(obj, StartScale, endScale, time).Done(ScriptRef, onComplete, paramInt);

    /// <summary>
    /// Starts from the current scale and, unlike popUp, neither sets a start value nor activates
    /// the object.
    /// </summary>
    public static void scaleTo(this SceneObject obj, float x, float y, float z, float time) =>
        Tweens(obj).ScaleTo(obj, new Vector3(x, y, z), time, EaseType.linear);

    public static void scaleTo(this SceneObject obj, float x, float y, float z, float time, SceneObject ScriptRef, string onComplete) =>
        Tweens(obj).ScaleTo(obj, new Vector3(x, y, z), time, EaseType.linear).Done(ScriptRef, onComplete);

    public static void scaleTo(this SceneObject obj, float x, float y, float z, float time, SceneObject ScriptRef, string onComplete, int paramInt) =>
        Tweens(obj).ScaleTo(obj, new Vector3(x, y, z), time, EaseType.linear).Done(ScriptRef, onComplete, paramInt);

    /// <summary>
    /// Swings between the scale held at the call and the given one. The loop has no end of its own,
    /// so it runs until the object's tweens are stopped.
    /// </summary>
    public static void scaleToLoop(this SceneObject obj, float x, float y, float z, float time) =>
        Tweens(obj).ScaleTo(obj, new Vector3(x, y, z), time, EaseType.linear).SetLoop(LoopType.pingPong);

    /// <summary>Grows from nothing to its own size with a little overshoot.</summary>
    public static void DreamShow(this SceneObject obj)
    {
        obj.SetActive(true);
        // The target size is read before the scale is zeroed, so the object must hold its resting
        // scale at the call. Only X is read and used for all three axes: (0.8, 0.8, 0.8) is
        // restored as it was, while (0.8, 1, 1) would end as (0.8, 0.8, 0.8).
        float s = obj.Transform.LocalScale.X;
        obj.Transform.LocalScale = Vector3.Zero;
        Tweens(obj).ScaleTo(obj, new Vector3(s), 1f, EaseType.easeOutBack);
    }

    /// <summary>Shrinks to nothing; the object stays active at scale 0.</summary>
    public static void DreamHide(this SceneObject obj)
    {
        obj.SetActive(true);
        // The resting scale is not kept anywhere, so a caller that wants to show the object again
        // has to set its scale before DreamShow reads it.
        Tweens(obj).ScaleTo(obj, Vector3.Zero, 1f, EaseType.easeInBack);
    }

    // ---- rotation and values ----

    public static void RotateToZ(this SceneObject obj, SceneObject startRotation, float endRotation, float time)
    {
        var q = startRotation.Transform.Rotation;
        obj.Transform.Rotation = q;
        Tweens(obj).RotateTo(obj, new Vector3(q.X, q.Y, endRotation), time);
    }

    /// <summary>
    /// Changes nothing on the object itself: the number is reported to onUpdate on ScriptRef, and
    /// that handler has to apply it. Here the handlers are attached directly, without the null
    /// check that Done makes.
    /// </summary>
    public static void ValueUpdate(this SceneObject obj, float fromValue, float toValue, float time, SceneObject ScriptRef, string onUpdate, string onComplete) =>
        Tweens(obj).ValueTo(obj, fromValue, toValue, time, EaseType.linear).OnUpdate(ScriptRef, onUpdate).OnComplete(ScriptRef, onComplete);

    public static void ValueUpdate(this SceneObject obj, float fromValue, float toValue, float time, SceneObject ScriptRef, string onUpdate) =>
        Tweens(obj).ValueTo(obj, fromValue, toValue, time, EaseType.linear).OnUpdate(ScriptRef, onUpdate);

    // ---- fades ----

    /// <summary>Cross-fades the object's UI image in real time, so a paused game still fades.</summary>
    public static void FadeTo(this SceneObject obj, float startVal, float endVal, float time)
    {
        obj.SetActive(true);
        // Sets the starting alpha first, since FadeImageTo receives only the end value. The object
        // needs an Image, or this throws. Nothing deactivates the object afterwards, so a fade to
        // 0 leaves it active but transparent.
        obj.SetRenderAlpha(startVal);
        Tweens(obj).FadeImageTo(obj, endVal, time, EaseType.linear);
    }

    public static void FadeTo(this SceneObject[] objs, float startVal, float endVal, float time)
    {
        // Starts one independent tween per object with the same values, so they fade together.
        foreach (var o in objs) o.FadeTo(startVal, endVal, time);
    }

    /// <summary>Stops the hand pointer's tweens and hides it.</summary>
    public static void HideHand(this SceneObject obj)
    {
        // The glide from arrowhandAnim loops and would not finish by itself, so it is stopped
        // explicitly and not left to the deactivation that follows.
        Tweens(obj).Stop(obj);
        obj.SetActive(false);
    }
}
