/*
 * Turns a stored level string into open and locked buttons, and moves the progress on when a level
 * ends. Start seeds an empty store with FirstOpen, and Dolock derives lockBools from the string,
 * one flag per character, and applies each to its lock and button. LevelEndCheck counts those
 * flags, stores the updated string and runs Dolock again after a short delay. So locks and btns
 * need at least one entry per character.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Toolkit;

/// <summary>
/// A small panel of level buttons over a level string kept under <see cref="levelMode"/>: open levels
/// take taps, locked ones show a lock; finishing a level opens the next.
/// </summary>
public class TargetManager : Component
{
    public const string FirstOpen = "100000";
    public const float RelockDelay = 0.3f;

    public string levelMode = "";
    public string levelStr = "";
    public SceneObject? lockP;
    public SceneObject? btnP;
    public SceneObject[] locks = Array.Empty<SceneObject>();
    public SceneObject[] btns = Array.Empty<SceneObject>();
    public SceneObject[] texts = Array.Empty<SceneObject>();
    public bool[] lockBools = Array.Empty<bool>();

    private string Stored
    {
        get => Runtime.Services.Prefs.GetString(levelMode, "");
        set => Runtime.Services.Prefs.SetString(levelMode, value);
    }

    protected override void Start()
    {
        if (Stored.Length == 0) Stored = FirstOpen;
        levelStr = Stored;
        lockBools = new bool[levelStr.Length];
        Dolock();
        // Either no texts or at least two: entry 0 shows from the start, entry 1 once a level has
        // ended.
        if (texts.Length > 0)
        {
            texts[0].SetActive(true);
            texts[1].SetActive(false);
        }
    }

    public void Dolock()
    {
        var str = Stored;
        Log.Debug("Dolock");
        Log.Debug(str);
        lockBools = new bool[str.Length].CheckLevels(str);
        for (int i = 0; i < lockBools.Length; i++)
        {
            bool open = lockBools[i];
            locks[i].SetActive(!open);
            btns[i].EnableDrag(open);
        }
    }

    public void LevelEndCheck()
    {
        if (texts.Length > 0)
        {
            texts[0].SetActive(false);
            texts[1].SetActive(true);
        }
        int open = 0;
        foreach (var b in lockBools) if (b) open++;
        Log.Debug(open.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // With two of six levels open, UpdateLevels receives 2; with all six open the string stays
        // as it is.
        if (open < lockBools.Length) Stored = CommonManager.UpdateLevels(Stored, open);
        Invoke(nameof(Dolock), RelockDelay);
        SceneObject.VisibleObj(true);
    }

    public void HidePop() => SceneObject.VisibleObj(false);
}
