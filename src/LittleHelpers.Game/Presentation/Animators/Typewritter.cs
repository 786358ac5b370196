using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Shell.Voice;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// Types a dialogue line word by word into a label, clicking softly as it goes, and offers the
/// continue button while lines remain, the next button after the last. Each line is spoken as it starts.
/// </summary>
public class Typewritter : Component, ISpokenLines
{
    public List<string> Dialogues = new();
    public int InfoStep;
    public float wordsPerSecond = 2f;
    public Text? InfoTxt;
    public int TypeSoundIndex;
    public LipControl? lipCtrl;
    public SceneObject? continueBtn;
    public SceneObject? NextBtn;
    public bool StartOnPlay;
    public bool EnableSound;
    public bool isConversation;
    public bool isPaused;
    public Popupchange? pop;
    public string levelName = "";
    public ActionList onPaused = new();

    public SettingsManager? settingsMngr;
    public string fullText = "";
    public string textShownOnScreen = "";
    public float timeElapsed;
    public bool istyping;

    private SettingsManager? Sounds => settingsMngr ?? SettingsManager.Instance;

    public IEnumerable<string> Lines => Dialogues;

    /// <summary>The line being typed, or the last one typed.</summary>
    public string? Current => fullText.Length > 0 ? fullText : null;

    // While its lines go on, the hint pointers wait (see HintTurns).
    protected override void OnEnable() => HintTurns.Of(Runtime).TalkShown(this);

    protected override void OnDisable() => HintTurns.Of(Runtime).TalkGone(this);

    protected override void Start()
    {
        settingsMngr = Runtime.FindIncludingInactive("SettingPanel")?.GetComponent<SettingsManager>();
        if (StartOnPlay) StartTyping();
    }

    public void StartTyping()
    {
        if (isConversation) pop?.checkCharacter();
        if (continueBtn is not null && continueBtn.ActiveSelf)
        {
            continueBtn.SetActive(false);
            Sounds?.BtnClickSnd();
        }
        lipCtrl?.StartAnim();

        if (InfoStep < 0 || InfoStep >= Dialogues.Count)
        {
            Log.Warning($"Typewritter on '{SceneObject.Path}': no dialogue line {InfoStep}");
            return;
        }
        fullText = Dialogues[InfoStep];
        Speech.Say(Runtime, fullText, SceneObject);
        Show("");
        istyping = true;
        timeElapsed = 0;
        typeSound();
        // The click rate follows the frame rate of the moment the line starts.
        float rate = MathF.Max(Time.DeltaTime * 10f, 0.05f);
        CancelInvoke(nameof(typeSound));
        InvokeRepeating(nameof(typeSound), rate, rate);
    }

    public void typeSound()
    {
        if (EnableSound) Sounds?.PlayAtOnce(TypeSoundIndex);
    }

    protected override void Update()
    {
        if (!istyping || isPaused) return;
        timeElapsed += Time.DeltaTime;
        int n = (int)MathF.Floor(timeElapsed * wordsPerSecond);
        if (n <= 0) { Show(""); return; }
        int spaces = 0;
        for (int i = 0; i < fullText.Length; i++)
        {
            if (fullText[i] != ' ') continue;
            if (++spaces == n) { Show(fullText[..i]); return; }
        }
        Show(fullText);
        CancelInvoke(nameof(typeSound));
        EndLine();
    }

    private void EndLine()
    {
        istyping = false;
        InfoStep++;
        lipCtrl?.StopAnimation();
        if (InfoStep < Dialogues.Count) continueBtn?.SetActive(true);
        else NextBtn?.SetActive(true);
    }

    private void Show(string text)
    {
        textShownOnScreen = text;
        if (InfoTxt is not null) InfoTxt.text = text;
    }
}
