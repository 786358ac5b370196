using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Presentation;

/// <summary>
/// Sprite and object-creation helpers, the level-string operations, and the few values that
/// scenes hand to each other (the dress-up outfit and its panel layout), kept per runtime in <see cref="CommonRunState"/>.
/// </summary>
public static class CommonManager
{
    /// <summary>This runtime's shared values; they live for the run, not for the process.</summary>
    public static CommonRunState State =>
        (Runtime.Current ?? throw new InvalidOperationException("CommonManager's values belong to a runtime, and none is running"))
        .RunValues.Get<CommonRunState>();

    /// <summary>The outfit chosen in the dress-up scene, read by later scenes.</summary>
    public static Sprite?[] dress { get => State.dress; set => State.dress = value; }
    public static int objCount { get => State.objCount; set => State.objCount = value; }

    // The dress-up panel's button column.
    public static SceneObject? panel3 { get => State.panel3; set => State.panel3 = value; }
    public static SceneObject? resize { get => State.resize; set => State.resize = value; }
    public static SceneObject?[] Btns { get => State.Btns; set => State.Btns = value; }
    public static (float x, float y, float width, float height)[] pos { get => State.pos; set => State.pos = value; }
    public static float btnHeight { get => State.btnHeight; set => State.btnHeight = value; }
    public static float btnSpace { get => State.btnSpace; set => State.btnSpace = value; }
    public static float parentStartY { get => State.parentStartY; set => State.parentStartY = value; }

    // ---- level strings ----

    /// <summary>A copy of the level string with position <paramref name="n"/> set to '1'.</summary>
    public static string UpdateLevels(string str, int n)
    {
        var parts = new string[str.Length];
        for (int i = 0; i < str.Length; i++) parts[i] = str[i].ToString();
        parts[n] = "1";
        var result = "";
        foreach (var p in parts) result += p;
        return result;
    }

    /// <summary>Lengthens the level string stored under <paramref name="levelName"/> by unset positions.</summary>
    public static void AddLevels(Runtime runtime, string levelName, int levelCount)
    {
        var prefs = runtime.Services.Prefs;
        var s = prefs.GetString(levelName);
        var result = s + new string('0', Math.Max(0, levelCount));
        prefs.SetString(levelName, result);
        runtime.Log.Debug("Add Level str " + result);
    }

    public static void AddCoins(Runtime runtime, int n)
    {
        var prefs = runtime.Services.Prefs;
        prefs.SetInt(GameKeys.CoinCount, prefs.GetInt(GameKeys.CoinCount, 0) + n);
    }

    public static void RemoveCoins(Runtime runtime, int n)
    {
        var prefs = runtime.Services.Prefs;
        prefs.SetInt(GameKeys.CoinCount, prefs.GetInt(GameKeys.CoinCount, 0) - n);
    }

    /// <summary>Fills the first <paramref name="maxN"/> elements with a random permutation of 0..maxN-1.</summary>
    public static int[] GenerateRandArray1(int[] ary, int maxN, GameRandom random) =>
        RandomOrder.Permutation(ary, maxN, random);

    // ---- sprites and copies ----

    public static SceneObject SetSprite(SceneObject obj, Sprite spr, float ratio)
    {
        SpriteTarget.Set(obj, spr);
        SpriteTarget.Resize(obj, SpriteTarget.SizeAt(spr, ratio));
        return obj;
    }

    public static SceneObject CreateSceneObject(SceneObject obj, Vector3 pos, SceneObject parentObj, float ratio)
    {
        _ = ratio;
        using var batch = Batch(obj);
        var copy = MakeCopy(obj, pos, parentObj);
        copy.SetActive(true);
        return copy;
    }

    public static SceneObject CreateSceneObject(SceneObject obj, Sprite spr, Vector3 pos, SceneObject parentObj, float ratio)
    {
        using var batch = Batch(obj);
        var copy = MakeCopy(obj, pos, parentObj);
        copy.SetActive(true);
        SetSprite(copy, spr, ratio);
        return copy;
    }

    public static SceneObject CreateSceneObject(SceneObject obj, Sprite spr, Vector3 pos, SceneObject parentObj, int itemID, float ratio, int groupID)
    {
        using var batch = Batch(obj);
        var copy = MakeCopy(obj, pos, parentObj);
        SetSprite(copy, spr, ratio);
        var item = copy.GetComponent<ObjManager>();
        if (item is not null)
        {
            item.myID = itemID;
            item.myGroup = groupID;
        }
        else obj.Runtime.Log.Warning($"CreateSceneObject: '{obj.Path}' has no ObjManager");
        copy.Name = itemID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        copy.SetActive(true);
        return copy;
    }

    // Callers finish the copy inside this batch, so its components wake only once it is complete;
    // the template itself is left alone (switching it off and on ran its OnDisable and stopped its routines).
    private static IDisposable Batch(SceneObject obj) => obj.Runtime.Lifecycle.BeginBatch();

    private static SceneObject MakeCopy(SceneObject obj, Vector3 pos, SceneObject parentObj)
    {
        var copy = obj.Runtime.Instantiate(obj);
        copy.Transform.Position = pos;
        copy.Transform.Rotation = Quaternion.Identity;
        copy.Transform.SetParent(parentObj.Transform, true);
        copy.Transform.LocalScale = obj.Transform.LocalScale;
        return copy;
    }

    /// <summary>Pays <paramref name="totalValue"/> out in notes and coins, largest first.</summary>
    public static List<SceneObject> GenerateMoney(int totalValue, SceneObject runTimeObj, Sprite[] moneySprs, int[] moneyVal,
        SceneObject parentObj, float spriteRatio, GameRandom? random = null)
    {
        var made = new List<SceneObject>();
        var rnd = random ?? runTimeObj.Runtime.Random;
        int left = totalValue;
        for (int k = moneyVal.Length - 1; k >= 0; k--)
        {
            while (left >= 1 && left >= moneyVal[k])
            {
                var at = parentObj.Transform.Position + new Vector3(rnd.Range(-1, 1), rnd.Range(-1, 1), 0);
                made.Add(CreateSceneObject(runTimeObj, moneySprs[k], at, parentObj, moneyVal[k], spriteRatio, k));
                left -= moneyVal[k];
            }
        }
        return made;
    }

    /// <summary>Plays the state unless the animator is in it already, so a blink is not restarted every frame.</summary>
    public static Animator EyeControl(Animator ac, string stateName)
    {
        if (ac.CurrentStateName != stateName) ac.Play(stateName);
        return ac;
    }

    // ---- dress-up panel ----

    public static SceneObject SetSpriteG(SceneObject obj, Sprite spr, SceneObject? _panel3, SceneObject? _resize, SceneObject?[]? _Btns)
    {
        _ = (_panel3, _resize, _Btns);
        SpriteTarget.Set(obj, spr);
        SpriteTarget.Resize(obj, new Vector2(130, MathF.Floor(130f * spr.Height / spr.Width)));
        return obj;
    }

    public static void resizeButtons(SceneObject obj, (float x, float y, float width, float height) rect)
    {
        float w = rect.width, h = rect.height;
        SpriteTarget.Resize(obj, new Vector2(w - 1, MathF.Floor((w - 1) * h / w)));
    }

    /// <summary>Shrinks the dress-up buttons until the column fits the panel, then lays them out.</summary>
    public static void checkHeight()
    {
        var panelRect = panel3!.GetComponent<RectTransform>()!;
        float usable = panelRect.sizeDelta.Y - 77f;
        int n = Btns.Length;
        while (true)
        {
            btnHeight = 0;
            for (int i = 0; i < n; i++)
            {
                pos[i] = Btns[i]!.GetComponent<RectTransform>()!.Rect;
                btnHeight += pos[i].height;
            }
            btnSpace = (usable - btnHeight) / (n + 1);
            if (usable - (3 * n + 3) >= btnHeight) break;
            // A panel too short for even the gaps would shrink the buttons past nothing (to NaN) for ever.
            bool canShrink = false;
            for (int i = 0; i < n; i++) canShrink |= pos[i].width > 1;
            if (!canShrink)
            {
                panel3.Runtime.Log.Warning($"checkHeight: '{panel3.Path}' is too short for its {n} buttons");
                break;
            }
            for (int i = 0; i < n; i++) resizeButtons(Btns[i]!, pos[i]);
        }
        setPosition();
    }

    public static void setPosition()
    {
        var panelRect = panel3!.GetComponent<RectTransform>()!;
        float usable = panelRect.sizeDelta.Y - 77f;
        int n = Btns.Length;
        float y = -pos[0].height / 2f;
        Btns[0]!.Transform.LocalPosition = new Vector3(0, y, 0);
        for (int i = 0; i < n - 1; i++)
        {
            y -= pos[i].height / 2f + btnSpace + pos[i + 1].height / 2f;
            Btns[i + 1]!.Transform.LocalPosition = new Vector3(0, y, 0);
        }
        resize!.Transform.LocalPosition = new Vector3(0, parentStartY - (usable - (btnHeight + btnSpace * (n - 1))) / 2f, 0);
    }
}
