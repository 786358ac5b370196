/*
 * Wraps common reads and writes on a scene object's transform and UI components as extension
 * methods, so screens need not look the components up themselves. What happens when a component is
 * missing depends on the helper behind the call: Rect, Img and ExistingGroup throw with the
 * object's path, while Group adds a CanvasGroup. Picture and colour calls go to SpriteTarget,
 * which handles UI images and world sprites alike, and shuffles go to RandomOrder. Array overloads
 * work element by element, and nothing is remembered between calls.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Presentation;

/// <summary>
/// The helpers every screen moves, shows, fades and re-skins its objects with. Transforms, canvas
/// groups, sprites and small queries live here; the tween helpers are in ExtensionMethods.Tweens.cs.
/// </summary>
public static partial class ExtensionMethods
{
    // ---- transforms ----

    public static Vector3 GetPosition(this SceneObject obj) => obj.Transform.Position;
    public static Vector3 GetLocalPosition(this SceneObject obj) => obj.Transform.LocalPosition;

    /// <summary>
    /// The SetPosition overloads work in world space, so the two objects land on the same point
    /// even under different parents.
    /// </summary>
    public static void SetPosition(this SceneObject obj, SceneObject targetObj) => obj.Transform.Position = targetObj.Transform.Position;
    public static void SetPosition(this SceneObject obj, Vector3 Pos) => obj.Transform.Position = Pos;
    public static void SetPosition(this SceneObject obj, float posX, float posY, float posZ) => obj.Transform.Position = new Vector3(posX, posY, posZ);

    public static void SetLocalPosition(this SceneObject obj, Vector3 Pos) => obj.Transform.LocalPosition = Pos;
    public static void SetLocalPosition(this SceneObject obj, float posX, float posY, float posZ) => obj.Transform.LocalPosition = new Vector3(posX, posY, posZ);
    /// <summary>
    /// Copies the offset from the parent, so the objects coincide only if their parents are placed
    /// alike.
    /// </summary>
    public static void SetLocalPosition(this SceneObject obj, SceneObject targetObj) => obj.Transform.LocalPosition = targetObj.Transform.LocalPosition;

    /// <summary>
    /// Relative to the current position, so repeated calls add up; z is unchanged.
    /// </summary>
    public static void ObjectOffset(this SceneObject obj, float x, float y) => obj.Transform.Position += new Vector3(x, y, 0);

    /// <summary>
    /// Moves obj onto targetObj, but input is switched on for targetObj, which gains a CanvasGroup
    /// if it had none.
    /// </summary>
    public static void SetPositionAndVisible(this SceneObject obj, SceneObject targetObj, bool visible)
    {
        obj.SetPosition(targetObj);
        obj.SetActive(visible);
        targetObj.EnableDrag(true);
    }

    public static Vector3 GetScale(this SceneObject obj) => obj.Transform.LocalScale;

    /// <summary>
    /// Gives the sum of the scales, not an average: three objects at scale 1 return (3, 3, 3), and
    /// an empty array returns zero.
    /// </summary>
    public static Vector3 GetScale(this SceneObject[] objs)
    {
        var sum = Vector3.Zero;
        foreach (var o in objs) sum += o.Transform.LocalScale;
        return sum;
    }

    public static void SetScale(this SceneObject obj, float scaleValue) => obj.Transform.LocalScale = new Vector3(scaleValue);
    public static void SetScale(this SceneObject obj, float x, float y, float z) => obj.Transform.LocalScale = new Vector3(x, y, z);
    /// <summary>
    /// Copies the local scale only; scaling that comes from the parents is not taken into account.
    /// </summary>
    public static void SetScale(this SceneObject obj, SceneObject targetObj) => obj.Transform.LocalScale = targetObj.Transform.LocalScale;

    public static void SetRotation(this SceneObject obj, float rotValueX, float rotValueY, float rotValueZ) =>
        obj.Transform.EulerAngles = new Vector3(rotValueX, rotValueY, rotValueZ);

    public static void SetRotation(this SceneObject obj, SceneObject targetObj) => obj.Transform.Rotation = targetObj.Transform.Rotation;

    public static void SetPivot(this SceneObject obj, SceneObject targetObj) =>
        Rect(obj).pivot = Rect(targetObj).pivot;

    public static void HAdHideAndSetDefaultPos(this SceneObject obj) => obj.HAdHideAndSetPos(new Vector2(-370, -180));

    /// <summary>
    /// Places the object by its anchoredPosition, so it needs a RectTransform and throws without
    /// one, before anything is hidden.
    /// </summary>
    public static void HAdHideAndSetPos(this SceneObject obj, Vector2 pos)
    {
        Rect(obj).anchoredPosition = pos;
        obj.SetActive(false);
    }

    private static RectTransform Rect(SceneObject obj) =>
        obj.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{obj.Path}' has no RectTransform");

    // ---- canvas groups ----

    private static CanvasGroup Group(SceneObject obj) => obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();

    /// <summary>
    /// For alpha reads and writes, which expect the group to be there already. EnableDrag and
    /// VisibleObj use Group instead, so either of them can be called first on a bare object.
    /// </summary>
    private static CanvasGroup ExistingGroup(SceneObject obj) =>
        obj.GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"'{obj.Path}' has no CanvasGroup");

    /// <summary>Lets the object take input (buttons, drags) or not.</summary>
    public static void EnableDrag(this SceneObject obj, bool mode)
    {
        var g = Group(obj);
        // Alpha is left alone, so an object that stops taking input still looks the same.
        g.interactable = mode;
        g.blocksRaycasts = mode;
    }

    public static void EnableDrag(this SceneObject[] objs, bool mode)
    {
        foreach (var o in objs) o.EnableDrag(mode);
    }

    /// <summary>
    /// Hides through the CanvasGroup and not SetActive, so the object remains active while
    /// invisible. Showing also sets ignoreParentGroups, which detaches it from the groups above it;
    /// hiding clears that flag again.
    /// </summary>
    public static void VisibleObj(this SceneObject obj, bool mode)
    {
        var g = Group(obj);
        g.alpha = mode ? 1 : 0;
        g.interactable = g.blocksRaycasts = g.ignoreParentGroups = mode;
    }

    /// <summary>
    /// Differs from the single-object version in leaving ignoreParentGroups as it was, so parent
    /// groups keep their effect on these objects.
    /// </summary>
    public static void VisibleObj(this SceneObject[] objs, bool mode)
    {
        foreach (var o in objs)
        {
            var g = Group(o);
            g.alpha = mode ? 1 : 0;
            g.interactable = g.blocksRaycasts = mode;
        }
    }

    public static float getAlpha(this SceneObject obj) => ExistingGroup(obj).alpha;
    public static void setAlpha(this SceneObject obj, float alpha) => ExistingGroup(obj).alpha = alpha;

    /// <summary>
    /// A sum, so compare it with the array length and not with 1: alphas 1, 1 and 0.5 give 2.5, and
    /// an empty array gives 0.
    /// </summary>
    public static float getAlpha(this SceneObject[] objs)
    {
        float sum = 0;
        foreach (var o in objs) sum += ExistingGroup(o).alpha;
        return sum;
    }

    public static void setAlpha(this SceneObject[] objs, float alpha)
    {
        foreach (var o in objs) ExistingGroup(o).alpha = alpha;
    }

    /// <summary>
    /// Acts on the Image's own alpha, separate from the CanvasGroup alpha that setAlpha changes.
    /// </summary>
    public static void SetRenderAlpha(this SceneObject obj, float value) => Img(obj).SetRenderAlpha(value);

    // ---- sprites, colour and fill ----

    private static Image Img(SceneObject obj) =>
        obj.GetComponent<Image>() ?? throw new InvalidOperationException($"'{obj.Path}' has no Image");

    /// <summary>Re-skins the object at the sprite's size times <paramref name="ratio"/> (100 gives canvas units).</summary>
    public static SceneObject SetSprite(this SceneObject obj, Sprite spr, float ratio, bool visible)
    {
        SpriteTarget.Set(obj, spr);
        // Only an object with a RectTransform is resized; for others the ratio has no effect.
        SpriteTarget.Resize(obj, SpriteTarget.SizeAt(spr, ratio));
        obj.SetActive(visible);
        return obj;
    }

    public static SceneObject[] SetSprite(this SceneObject[] objs, Sprite spr, float ratio, bool visible)
    {
        foreach (var o in objs) o.SetSprite(spr, ratio, visible);
        return objs;
    }

    /// <summary>
    /// Same as SetSprite at ratio 100, except that the active state is not touched.
    /// </summary>
    public static void ChangSprite(this SceneObject obj, Sprite spr)
    {
        SpriteTarget.Set(obj, spr);
        SpriteTarget.Resize(obj, SpriteTarget.SizeAt(spr, 100f));
    }

    /// <summary>
    /// Null when the object has no picture component, and also when the component has no sprite
    /// set.
    /// </summary>
    public static Sprite? GetSprite(this SceneObject obj) => SpriteTarget.Get(obj);

    /// <summary>
    /// Does nothing on an object with neither a Graphic nor a SpriteRenderer; GetColor answers
    /// white for such an object.
    /// </summary>
    public static void SetColor(this SceneObject obj, Color targetColor) => SpriteTarget.SetColor(obj, targetColor);
    public static Color GetColor(this SceneObject obj) => SpriteTarget.GetColor(obj);

    public static void FillValue(this SceneObject obj, float fillValue) => Img(obj).fillAmount = fillValue;
    public static void SetFill(this SceneObject obj, float fillValue) => Img(obj).fillAmount = fillValue;
    public static float GetFill(this SceneObject obj) => Img(obj).fillAmount;

    // ---- pointer and geometry ----

    /// <summary>Puts the object at the world point under the pointer (depth 100 from the camera).</summary>
    public static void getMousePosition(this SceneObject obj)
    {
        var rt = obj.Runtime;
        var cam = Camera.Main(rt);
        // Without a main camera the object stays where it is. The warning is keyed and logged
        // through Once, since a drag may call this again and again.
        if (cam is null)
        {
            rt.Log.Once("no-main-camera", LogLevel.Warning, "Main Camera Missing");
            return;
        }
        var p = rt.Input.Position;
        obj.Transform.Position = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, 100f));
    }

    public static float getDistance(this SceneObject obj, SceneObject targetObj) =>
        MathUtil.Distance2D(obj.Transform.Position, targetObj.Transform.Position);

    /// <summary>
    /// A box test on world x and y that ignores z. The limits are half sizes and exclusive: with
    /// maxX 5 and maxY 4, an offset of (3, 3.9) hits and (3, 4) does not.
    /// </summary>
    public static bool CheckHit(this SceneObject obj, SceneObject targetObj, float maxX, float maxY)
    {
        var d = obj.Transform.Position - targetObj.Transform.Position;
        return MathF.Abs(d.X) < maxX && MathF.Abs(d.Y) < maxY;
    }

    // ---- groups, flags and numbers ----

    public static void Active(this SceneObject?[] objs, bool mode)
    {
        // Null entries are skipped, so partly filled arrays can be passed.
        foreach (var o in objs) o?.SetActive(mode);
    }

    public static int Length(this SceneObject obj) => obj.Transform.ChildCount;

    public static SceneObject[] getObjectsFromGroup(this SceneObject[] objs, SceneObject objGroup)
    {
        // Fills the caller's array from index 0 in child order. It must hold at least ChildCount
        // elements, or the write past its end throws; elements beyond the last child keep their
        // old contents.
        for (int i = 0; i < objGroup.Transform.ChildCount; i++) objs[i] = objGroup.Transform.GetChild(i).SceneObject;
        return objs;
    }

    /// <summary>
    /// The same call with the roles swapped: here the group is the receiver and the array is the
    /// argument.
    /// </summary>
    public static SceneObject[] getObjectsFromGroup(this SceneObject obj, SceneObject[] objArr) => objArr.getObjectsFromGroup(obj);

    public static bool[] BoolControl(this bool[] flags, bool mode)
    {
        Array.Fill(flags, mode);
        return flags;
    }

    /// <summary>True when the name is a plain decimal integer (the index form of draggable names).</summary>
    public static bool NameCheck(this SceneObject obj) =>
        int.TryParse(obj.Name, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Maps the value to its fraction of the range: 15 in 10 to 20 gives 0.5. The result is not
    /// clamped, so 25 gives 1.5, and the two limits must differ because their difference is the
    /// divisor.
    /// </summary>
    public static float SetRange(this SceneObject obj, float Value, float orgStartLimit, float orgEndLimit)
    {
        _ = obj;
        return (Value - orgStartLimit) / (orgEndLimit - orgStartLimit);
    }

    /// <summary>
    /// Rescales from one range to another, again without clamping: 15 in 10 to 20 mapped to 100 to
    /// 200 is 5 * 100 / 10 + 100 = 150. A new range that runs downwards works too and reverses the
    /// direction.
    /// </summary>
    public static float SetRange(this SceneObject obj, float Value, float orgStartLimit, float orgEndLimit, float newStartLimit, float newEndLimit)
    {
        _ = obj;
        return (Value - orgStartLimit) * (newEndLimit - newStartLimit) / (orgEndLimit - orgStartLimit) + newStartLimit;
    }

    /// <summary>Element i becomes true when position i of the level string is set (anything but '0').</summary>
    public static bool[] CheckLevels(this bool[] obj, string str)
    {
        // "101" sets true, false, true. The array must be at least as long as the string, and
        // flags past the string's end keep their values.
        for (int i = 0; i < str.Length; i++) obj[i] = str[i] != '0';
        return obj;
    }

    // ---- random order ----

    /// <summary>A random permutation of 0..n-1 in the first n elements; n = the length when <paramref name="maxN"/> is 0.</summary>
    public static int[] GenerateRandArray(this int[] ary, int maxN, GameRandom random) =>
        RandomOrder.Permutation(ary, maxN == 0 ? ary.Length : maxN, random);

    /// <summary>
    /// Reorders the array in place and returns the same instance, so copy it first if the old order
    /// is still needed.
    /// </summary>
    public static T[] ShuffleArray<T>(this T[] ary, GameRandom random) => RandomOrder.Shuffle(ary, random);
}
