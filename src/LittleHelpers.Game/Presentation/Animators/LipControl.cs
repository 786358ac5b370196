/*
 * Loops the mouth through frames 0 to 2 of the chosen look while speech is typed. Typewritter
 * calls StartAnim when a line begins and StopAnimation when it ends; both do nothing unless
 * isScriptControl is set.
 */
using System.Collections;
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>A mouth that flaps through its frames while the typewriter speaks a line.</summary>
public class LipControl : LookFrames
{
    public bool isScriptControl;
    public int myId;

    protected override void Start()
    {
        myImg = GetComponent<Engine.UI.Image>();
        SetSprite(0);
        myId = 0;
        SetPosition(0);
        Log.Debug("LipStart");
    }

    public void InitLipSetup()
    {
        SetSprite(myId);
        SetPosition(myId);
    }

    public void StartAnim()
    {
        if (!isScriptControl) return;
        // Ends a loop still running from an earlier line, so two never flip frames at once.
        StopAllRoutines();
        StartRoutine(Talk());
    }

    public void StopAnimation()
    {
        if (!isScriptControl) return;
        ShowFrame(0);
        StopAllRoutines();
    }

    /// <summary>
    /// One round shows 0, 1, 2, 1, 0 in 0.55 seconds; it has no end of its own and runs until
    /// stopped.
    /// </summary>
    private IEnumerator Talk()
    {
        yield return Wait.Frame;
        if (myImg is not null) myImg.Enabled = true;
        while (true)
        {
            ShowFrame(0);
            yield return Wait.Seconds(0.1f);
            ShowFrame(1);
            yield return Wait.Seconds(0.1f);
            ShowFrame(2);
            yield return Wait.Seconds(0.2f);
            ShowFrame(1);
            yield return Wait.Seconds(0.1f);
            ShowFrame(0);
            yield return Wait.Seconds(0.05f);
        }
    }
}
