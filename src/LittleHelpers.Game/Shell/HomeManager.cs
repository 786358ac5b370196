/*
 * Sets up the home screen in two stages. Start hides the title, notes its height and collects the
 * ambient effects; the opening routine, started by name, then slides in the terms, starts the
 * effects and reads the stored progress strings to set locks and completion marks. Update only
 * floats the title. A grade button stores its grade before loading the first scene, because the
 * activity scenes read it back from the preferences.
 */
using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Game.Presentation;
using LittleHelpers.Game.Shell.Panels;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// The home screen: four grade buttons with locks and completion marks, the terms panel shown once,
/// ambient particles, the floating title, the reset and the privacy page.
/// </summary>
public class HomeManager : Component
{
    public const string FirstLevelScene = "L1";
    public const string ResetScene = "Menu";

    public LoadSceneControl? loadSceneCtrl;
    public SceneObject? Title;
    public SceneObject? particleP;
    public SceneObject? termsPanel;
    public SceneObject? termsPanelStartPos;
    public bool isTitleAnim;
    public SceneObject[] btns = Array.Empty<SceneObject>();
    public SceneObject[] locks = Array.Empty<SceneObject>();
    public SceneObject[] showGroup0 = Array.Empty<SceneObject>();
    public SceneObject[] showGroup1 = Array.Empty<SceneObject>();
    public SceneObject[] showGroup2 = Array.Empty<SceneObject>();
    public SceneObject[] showGroup3 = Array.Empty<SceneObject>();
    public ParticleEffect[] rewParticles = Array.Empty<ParticleEffect>();

    public string levelStr = "";
    public string levelFinishStr = "";
    public bool[] isLockOpened = Array.Empty<bool>();
    public bool[] isLevelComplete = Array.Empty<bool>();
    public List<ParticleEffect> particles = new();
    public int curUnlockCount;
    public int prevUnlockCount = 1;
    public float posY;
    public SceneObject[] tempAry = Array.Empty<SceneObject>();

    /// <summary>
    /// Set on the first run of the opening, so a second start cannot stack another repeating timer
    /// or count the unlocked grades again.
    /// </summary>
    private bool _introStarted;

    protected override void Start()
    {
        if (isTitleAnim)
        {
            if (Title is not null)
            {
                Title.Transform.LocalScale = System.Numerics.Vector3.Zero;
                // The resting height that Update floats around; it is read once, before the
                // floating moves the title.
                posY = Title.Transform.Position.Y;
            }
            Invoke(nameof(AnimateIntro), 0.3f);
        }
        // Only direct children are collected, and this must happen before the opening runs, which
        // starts the repeating effects only if the list has entries.
        if (particleP is not null)
        {
            var t = particleP.Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var p = t.GetChild(i).SceneObject.GetComponent<ParticleEffect>();
                if (p is not null) particles.Add(p);
            }
        }
    }

    protected override void Update()
    {
        if (!isTitleAnim || Title is null) return;
        var p = Title.Transform.Position;
        // Computed from posY, not from the current height, so the motion cannot drift: it swings
        // 0.5 either way and repeats about every 3.14 seconds.
        Title.Transform.Position = p with { Y = posY + 0.5f * MathF.Sin(2f * Time.Time) };
    }

    /// <summary>The opening: the scene starts it by name once its opening animation has run.</summary>
    public IEnumerator StartMoveObjsMove()
    {
        if (_introStarted) yield break;
        _introStarted = true;
        var prefs = Runtime.Services.Prefs;
        if (termsPanel is not null && termsPanelStartPos is not null && prefs.GetInt(GameKeys.Term, 0) == 0)
        {
            // Stored as soon as the panel is brought in, not when it is closed, so later visits
            // skip it even if the player leaves at once.
            prefs.SetInt(GameKeys.Term, 1);
            termsPanel.moveFromEffect(termsPanelStartPos, EaseType.easeOutCirc, 0.4f);
        }
        if (particles.Count > 0) InvokeRepeating(nameof(ParticleControl), 0.2f, 0.2f);
        LockControl();
        yield return Wait.Seconds(1f);
    }

    public void ParticleControl()
    {
        if (particles.Count == 0) return;
        particles[Runtime.Random.Range(0, particles.Count)].Play();
    }

    /// <summary>
    /// Both progress strings give one flag per character, the position being the grade. The btns
    /// list needs an entry for each lock, and rewParticles must be empty or reach every unlocked
    /// grade.
    /// </summary>
    public void LockControl()
    {
        if (locks.Length == 0) return;
        var prefs = Runtime.Services.Prefs;
        levelStr = prefs.GetString(GameKeys.Level, GameKeys.LevelDefault);
        isLockOpened = new bool[levelStr.Length].CheckLevels(levelStr);
        for (int i = 0; i < locks.Length; i++)
        {
            // A string shorter than the lock list leaves the rest locked: with two characters and
            // four locks, grades 2 and 3 take the else branch.
            if (i < isLockOpened.Length && isLockOpened[i])
            {
                locks[i].SetActive(false);
                btns[i].EnableDrag(true);
                curUnlockCount++;
                if (rewParticles.Length > 0)
                {
                    rewParticles[i].Play();
                    SettingsManager.Instance?.RevealSnd();
                }
            }
            else
            {
                locks[i].SetActive(true);
                btns[i].EnableDrag(false);
            }
        }

        levelFinishStr = prefs.GetString(GameKeys.LevelFin, GameKeys.LevelFinDefault);
        isLevelComplete = new bool[levelFinishStr.Length].CheckLevels(levelFinishStr);
        // Stops at the shorter of the two lists, so a short stored string just leaves later grades
        // unmarked.
        for (int i = 0; i < locks.Length && i < isLevelComplete.Length; i++)
        {
            if (!isLevelComplete[i]) continue;
            tempAry = i switch { 0 => showGroup0, 1 => showGroup1, 2 => showGroup2, 3 => showGroup3, _ => tempAry };
            foreach (var o in tempAry) o.SetActive(true);
        }
    }

    /// <summary>Grade button n: remember the grade and start its first scene.</summary>
    public void LoadScene(int n)
    {
        Runtime.Services.Prefs.SetInt(GameKeys.Grade, n);
        Runtime.LoadScene(FirstLevelScene);
    }

    /// <summary>
    /// Progress is wiped before the load, so the next scene starts from the reset values. Content
    /// may reach this only through the grown-up gate.
    /// </summary>
    public void ResetAndLoadMenu()
    {
        LevelProgress.Reset(Runtime.Services.Prefs);
        if (loadSceneCtrl is not null) loadSceneCtrl.LoadScene(ResetScene);
        else Runtime.LoadScene(ResetScene);
    }

    /// <summary>The privacy page: shipped with the game and shown on its own panel, so it needs no network.</summary>
    public void LearnMore()
    {
        // A handler on this object wins over one found elsewhere; the check below covers both a
        // missing handler and a missing panel.
        var panels = GetComponent<PanelHandler>() ?? Runtime.FindObjectOfType<PanelHandler>();
        if (panels?.PanelNamed("Learn") is null)
        {
            Log.Warning($"HomeManager on '{SceneObject.Path}': no privacy page to show (a PanelHandler with learnMorePanel)");
            return;
        }
        panels.ShowPanel("Learn");
    }

    public void AnimateIntro() => Title?.popUp(0, 1, 1.5f);

    public void EnableFloating(int n) { _ = n; }
}
