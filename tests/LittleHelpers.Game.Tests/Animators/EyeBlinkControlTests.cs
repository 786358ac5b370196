/*
 * Drives EyeBlinkControl frame by frame at 60 frames a second and watches the Image that it
 * switches on for a blink and off in between. The constructor builds one fresh set of eyes for
 * each test. One test measures the rhythm and frame order of blinks left to themselves; the other
 * interrupts them with CloseEye, which holds the shut frame until OpenEye ends the hold.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Animators;

public class EyeBlinkControlTests
{
    private const float Frame = 1f / 60;
    /// <summary>
    /// The order matters: the component picks frames by position, from open through half to shut.
    /// </summary>
    private static readonly Sprite[] Frames = { new("open", 200, 80), new("half", 200, 80), new("shut", 200, 80) };

    private readonly Runtime _rt = new(seed: 3);
    private readonly Image _img;
    private readonly EyeBlinkControl _eyes;

    public EyeBlinkControlTests()
    {
        // Built hidden so the fields are set before the first enable, as a scene load does.
        var o = _rt.CreateObject("Eyes");
        o.SetActive(false);
        o.AddComponent<RectTransform>();
        _img = o.AddComponent<Image>();
        _eyes = o.AddComponent<EyeBlinkControl>();
        _eyes.isScriptControl = true;
        _eyes.sprs0 = Frames;
        o.SetActive(true);
    }

    [Fact]
    public void Between_blinks_the_overlay_is_hidden_and_a_blink_runs_open_half_shut_half_open()
    {
        var shown = new List<string>();
        float visibleFor = 0, longestVisible = 0, hiddenFor = 0;
        int blinks = 0;
        for (int i = 0; i < 15 * 60; i++)
        {
            _rt.Step(Frame);
            if (_img.Enabled)
            {
                // A zero here means the overlay was hidden on the frame before, so this frame
                // starts a new blink.
                if (visibleFor == 0) blinks++;
                visibleFor += Frame;
                longestVisible = MathF.Max(longestVisible, visibleFor);
                // Records a name only when it changes, so a sprite held for several frames counts
                // once. The open frame that starts the second blink merges with the one that ended
                // the first.
                if (shown.Count == 0 || shown[^1] != _img.sprite!.Name) shown.Add(_img.sprite!.Name);
            }
            else
            {
                visibleFor = 0;
                hiddenFor += Frame;
            }
        }

        Assert.InRange(blinks, 3, 5);
        // One blink lasts 0.1 + 0.1 + 0.2 + 0.1 + 0.05 s, each wait ending on a frame; outside it nothing shows.
        Assert.InRange(longestVisible, 0.5f, 0.65f);
        // This leaves less than 3 s for the blinks together, so even five of them must average
        // under 0.6 s.
        Assert.True(hiddenFor > 12f, $"hidden only {hiddenFor} s of 15");
        Assert.Equal(new[] { "open", "half", "shut", "half", "open" }, shown.Take(5));
    }

    [Fact]
    public void CloseEye_holds_the_shut_frame_until_OpenEye_and_then_blinking_resumes()
    {
        _rt.Step(Frame);
        _eyes.CloseEye();
        // Ten seconds would span several ordinary blinks, so a blink cycle still running
        // underneath would show up as a hidden image or another sprite.
        for (int i = 0; i < 10 * 60; i++)
        {
            _rt.Step(Frame);
            Assert.True(_img.Enabled);
            Assert.Equal("shut", _img.sprite!.Name);
        }
        Assert.True(_eyes.isEyeClose);

        _eyes.OpenEye();
        Assert.False(_eyes.isEyeClose);
        // OpenEye changes the sprite at once, before any further step.
        Assert.Equal("half", _img.sprite!.Name);
        // 12 frames are 0.2 s, enough for the closing half (0.1 s) and open (0.05 s) frames with a
        // little room for waits that end on a frame.
        for (int i = 0; i < 12; i++) _rt.Step(Frame);
        Assert.False(_img.Enabled);

        bool blinkedAgain = false;
        // The gap between blinks is random, so the loop allows up to 4 s and stops at the first
        // visible frame.
        for (int i = 0; i < 4 * 60 && !blinkedAgain; i++)
        {
            _rt.Step(Frame);
            blinkedAgain = _img.Enabled;
        }
        Assert.True(blinkedAgain);
    }
}
