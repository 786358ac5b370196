/*
 * Drives an eyelid overlay through numbered frames with coroutines, on a UI image, a sprite
 * renderer or both. Start picks the look and hides the lids, OnEnable begins the blink loop when
 * isScriptControl is set, and CloseEye and OpenEye interrupt that loop from outside. Each entry
 * point stops the running routines first, so two loops never fight over the frame.
 */
using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// Eyelids laid over a face: hidden between blinks, flipped open, half, shut and back every two to
/// three seconds. Cleaning tools force the eyes shut while they work near the face.
/// </summary>
public class EyeBlinkControl : LookFrames
{
    public bool isScriptControl;
    public bool isEyeChange;
    public bool isBodyChange;
    public int myId;
    public SceneObject? body;
    public Sprite[] bodySprs = Array.Empty<Sprite>();

    public bool isEyeClose;
    public SpriteRenderer? mySpr;

    protected override void Start()
    {
        myImg = GetComponent<Engine.UI.Image>();
        mySpr = GetComponent<SpriteRenderer>();
        // The look comes from the saved grade when isEyeChange is set, otherwise from the fixed
        // myId.
        int id = isEyeChange ? CurrentGrade.Read(Runtime.Services.Prefs) : myId;
        InitEyeSetup(id);
        Show(false);
    }

    public void InitEyeSetup(int Id)
    {
        SetSprite(Id);
        SetPosition(Id);
        if (isBodyChange) SetBodySprite(Id);
    }

    public void SetBodySprite(int Id)
    {
        if (bodySprs.Length == 0 || body is null) return;
        // An id without a matching body sprite leaves the body as it is.
        if (Id < 0 || Id >= bodySprs.Length) return;
        SpriteTarget.Set(body, bodySprs[Id]);
    }

    protected override void OnEnable()
    {
        if (!isScriptControl) return;
        StopAllRoutines();
        StartRoutine(BlinkAfterDelay());
    }

    protected override void OnDisable()
    {
        if (!isScriptControl) return;
        Show(false);
        StopAllRoutines();
    }

    public void CloseEye()
    {
        StopAllRoutines();
        // Frame 2 is the shut lid; with the loop stopped it stays until OpenEye or a disable under
        // isScriptControl.
        Frame(2);
        isEyeClose = true;
    }

    public void OpenEye()
    {
        isEyeClose = false;
        StopAllRoutines();
        // Starts the blink loop even when isScriptControl is off.
        StartRoutine(OpenThenBlink());
    }

    private IEnumerator BlinkAfterDelay()
    {
        // BlinkCycle waits 2 to 3 seconds again before its first frame, so the first blink comes 4
        // to 6 seconds after enabling.
        yield return Wait.Seconds(Runtime.Random.Range(2f, 3f));
        yield return BlinkCycle();
    }

    private IEnumerator BlinkCycle()
    {
        while (true)
        {
            yield return Wait.Seconds(Runtime.Random.Range(2f, 3f));
            Frame(0);
            yield return Wait.Seconds(0.1f);
            Frame(1);
            yield return Wait.Seconds(0.1f);
            Frame(2);
            yield return Wait.Seconds(0.2f);
            // Opening adds 0.15 seconds to the 0.4 above, so a blink lasts about 0.55 seconds and
            // ends with the lids hidden.
            yield return Opening();
        }
    }

    private IEnumerator OpenThenBlink()
    {
        yield return Opening();
        yield return BlinkCycle();
    }

    private IEnumerator Opening()
    {
        Frame(1);
        yield return Wait.Seconds(0.1f);
        Frame(0);
        yield return Wait.Seconds(0.05f);
        Show(false);
    }

    private void Frame(int index)
    {
        // The overlay is hidden between blinks, so it is switched on before a frame is set.
        Show(true);
        ShowFrame(index);
    }

    private void Show(bool visible)
    {
        if (myImg is not null) myImg.Enabled = visible;
        if (mySpr is not null) mySpr.Enabled = visible;
    }
}
