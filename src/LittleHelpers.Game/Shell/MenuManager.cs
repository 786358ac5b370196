/*
 * Bobs the title screen's level buttons, shows or hides their locks from the saved level string,
 * and loads a level's scene on request. One index ties a button to its lock, scene name and motion
 * data, so btns, locks and levelNames must keep the same order. When animation is on, Start sizes
 * the motion arrays, a routine fills them, and Update moves only buttons whose isReached flag is
 * set.
 */
using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Shell;

/// <summary>The title screen: floating level buttons with locks, each loading its scene after the click.</summary>
public class MenuManager : Component
{
    public bool isAnimationOn;
    public bool isAnimationRandomMode;
    public string[] levelNames = Array.Empty<string>();
    public SceneObject[] btns = Array.Empty<SceneObject>();
    public SceneObject[] locks = Array.Empty<SceneObject>();

    public string levelStr = "";
    public bool[] isLockOpened = Array.Empty<bool>();
    public float[] posY = Array.Empty<float>();
    public float[] randRanges = Array.Empty<float>();
    public float[] randSpeeds = Array.Empty<float>();
    public bool[] isReached = Array.Empty<bool>();

    protected override void Start()
    {
        if (isAnimationOn)
        {
            posY = new float[btns.Length];
            randRanges = new float[btns.Length];
            randSpeeds = new float[btns.Length];
            isReached = new bool[btns.Length];
            StartRoutine(SetUpFloating());
        }
        LockControl();
    }

    // One button per frame, so the buttons do not bob in step.
    private IEnumerator SetUpFloating()
    {
        for (int n = 0; n < btns.Length; n++)
        {
            // The sign sets the direction, since sin(-t) is -sin(t): without random mode, button 0
            // first sinks while button 1 rises.
            randSpeeds[n] = isAnimationRandomMode ? (Runtime.Random.Range(0, 2) == 0 ? -1f : 1f) : (n % 2 == 0 ? -1f : 1f);
            randRanges[n] = Runtime.Random.Range(0.2f, 0.25f);
            // Read before isReached is set, so the resting height is taken before Update moves the
            // button.
            posY[n] = btns[n].Transform.Position.Y;
            isReached[n] = true;
            yield return null;
        }
    }

    protected override void Update()
    {
        if (!isAnimationOn) return;
        float t = Time.Time;
        for (int n = 0; n < isReached.Length; n++)
        {
            if (!isReached[n]) continue;
            var p = btns[n].Transform.Position;
            // Offsets from the stored height rather than the current one, so the motion never
            // drifts: height 1 with range 0.2 stays within 0.8 to 1.2.
            btns[n].Transform.Position = p with { Y = posY[n] + randRanges[n] * MathF.Sin(randSpeeds[n] * t) };
        }
    }

    public void LockControl()
    {
        if (locks.Length == 0) return;
        levelStr = Runtime.Services.Prefs.GetString(GameKeys.Level, GameKeys.LevelDefault);
        isLockOpened = new bool[levelStr.Length].CheckLevels(levelStr);
        for (int i = 0; i < locks.Length; i++)
        {
            // Locks beyond the flags count as closed: with three flags, a fourth lock stays shown
            // and its button cannot be dragged.
            bool open = i < isLockOpened.Length && isLockOpened[i];
            if (!open) Log.Debug("False");
            locks[i].SetActive(!open);
            btns[i].EnableDrag(open);
        }
    }

    public void LoadLevel(int n)
    {
        if (isAnimationOn && n < isReached.Length) isReached[n] = false;
        SettingsManager.Instance?.BtnClickSnd();
        StartRoutine(LoadAfter(levelNames[n], 0.3f));
    }

    private IEnumerator LoadAfter(string scene, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Runtime.LoadScene(scene);
    }
}
