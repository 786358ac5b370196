/*
 * Exercises the shell's pop-up panels, sliding objects, rate button, camera fitting and breathing
 * button on a bare runtime with no shipped scene. Tests build objects by hand, set the component
 * fields, then step the clock frame by frame and read transforms, image alpha or recorded browser
 * calls. The panel tests share one rig, and timing goes through a helper that turns seconds into
 * 1/60 second steps. Fields are filled before the first step, so a component's start-up work sees
 * them.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Tweening;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell.Panels;

namespace LittleHelpers.Game.Tests.Shell;

public class PanelsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no objects, tweens or clock
    /// time carry over between tests.
    /// </summary>
    private readonly Runtime _rt = AnyScenes.NewRuntime(out _);

    /// <summary>
    /// Steps whole frames of 1/60 second. The 1e-4 margin absorbs float error in the running sum,
    /// which could otherwise add a frame: 0.2 seconds gives 12 steps, as the check after the
    /// twelfth compares about 0.2 with 0.1999.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 60) _rt.Step(1f / 60);
    }

    /// <summary>
    /// Builds a hidden panel with an image and one child, the card. The two are kept apart because
    /// the fade is read from the panel's image while spin and scale are read from the card. The
    /// closing step lets the handler start with its panel field already set.
    /// </summary>
    private (PanelHandler Handler, SceneObject Panel, SceneObject Card) Rig()
    {
        var handler = _rt.CreateObject("Panels").AddComponent<PanelHandler>();
        var panel = _rt.CreateObject("Privacy");
        panel.AddComponent<RectTransform>();
        panel.AddComponent<Image>();
        var card = _rt.CreateObject("Card", panel);
        panel.SetActive(false);
        handler.privacyPanel = panel;
        _rt.Step(1f / 60);
        return (handler, panel, card);
    }

    [Fact]
    public void A_panel_spins_and_grows_in_while_it_fades_in()
    {
        var (handler, panel, card) = Rig();
        handler.ShowPanel("Privacy");
        Run(0.2f);
        // After 12 frames both values must be near one half. The wide range tolerates a frame of
        // offset but fails if the scale or the fade jumps straight to its end.
        Assert.InRange(card.Transform.LocalScale.X, 0.35f, 0.65f);
        Assert.InRange(panel.GetComponent<Image>()!.renderAlpha, 0.35f, 0.65f);
        Run(0.3f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
        Assert.Equal(0f, card.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(1f, panel.GetComponent<Image>()!.renderAlpha, 3);
    }

    [Fact]
    public void Showing_a_shown_panel_again_and_hiding_one_still_spinning_do_nothing()
    {
        var (handler, panel, card) = Rig();
        handler.ShowPanel(panel);
        Run(0.2f);
        var midway = card.Transform.LocalScale;
        handler.ShowPanel(panel);
        handler.HidePanel(panel);
        _rt.Step(1f / 60);
        // Had the second show restarted the spin, or the hide reversed it, the scale would have
        // dropped below the midway value within this one frame.
        Assert.True(card.Transform.LocalScale.X > midway.X);
        Run(0.4f);
        // The same call once the spin has finished: a replay would leave the card part-grown 0.1
        // seconds later.
        handler.ShowPanel(panel);
        Run(0.1f);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void Hiding_spins_the_card_away_and_switches_the_panel_off_at_the_end()
    {
        var (handler, panel, card) = Rig();
        handler.ShowPanel("Privacy");
        Run(0.5f);
        handler.HidePanel("Privacy");
        Run(0.2f);
        // The panel has to stay active while the card shrinks, since switching it off first would
        // cut the animation short.
        Assert.True(panel.ActiveSelf);
        Assert.InRange(card.Transform.LocalScale.X, 0.35f, 0.65f);
        Run(0.3f);
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData("Moregame")]
    [InlineData("Nope")]
    public void A_name_without_a_panel_shows_nothing(string name)
    {
        // The rig fills in the privacy panel alone, so neither name has anything to open and the
        // call must pass without throwing.
        var (handler, panel, _) = Rig();
        handler.ShowPanel(name);
        Run(0.5f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Objects_slid_away_together_each_come_back_to_their_own_place()
    {
        var handler = _rt.CreateObject("Panels").AddComponent<PanelHandler>();
        var a = _rt.CreateObject("A");
        var b = _rt.CreateObject("B");
        a.Transform.LocalPosition = new Vector3(1, 2, 0);
        b.Transform.LocalPosition = new Vector3(-3, 4, 0);
        _rt.Step(1f / 60);

        // The two slides overlap in time and differ in axis and sign, so a single shared home
        // position would put one object back in the wrong place. Halfway through, A is near 1 + 5
        // = 6.
        handler.HideObj(a, "x", EaseType.linear, 10, 0.3f);
        handler.HideObj(b, "y", EaseType.linear, -10, 0.3f);
        Run(0.15f);
        Assert.InRange(a.Transform.LocalPosition.X, 3f, 8f);
        Run(0.3f);

        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 0), a.Transform.LocalPosition);
        Assert.Equal(new Vector3(-3, 4, 0), b.Transform.LocalPosition);

        handler.ShowObj(b, "y", EaseType.linear, 5, 0.3f);
        // The offset is applied inside the call, before any step: 4 + 5 = 9 on y. The slide then
        // runs back to 4.
        Assert.Equal(new Vector3(-3, 9, 0), b.Transform.LocalPosition);
        Run(0.4f);
        Assert.True(b.ActiveSelf);
        Assert.Equal(new Vector3(-3, 4, 0), b.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("", "https://play.google.com/store/apps/details?id=com.littlehelpers.game")]
    [InlineData("   ", "https://play.google.com/store/apps/details?id=com.littlehelpers.game")]
    [InlineData("org.example.other", "https://play.google.com/store/apps/details?id=org.example.other")]
    [InlineData("a&b=c", "https://play.google.com/store/apps/details?id=a%26b%3Dc")]
    public void Rate_opens_the_stores_web_page_for_the_package(string bundle, string expected)
    {
        // An empty or blank identifier falls back to the game's own package. Other text is escaped
        // as a query value, so "a&b=c" becomes "a%26b%3Dc" and cannot add parameters to the
        // address.
        var rate = _rt.CreateObject("Rate").AddComponent<RateUsControl>();
        rate.bundleIdentifier = bundle;
        _rt.Step(1f / 60);
        rate.RateUs();

        // The test runtime's browser service keeps a list of addresses, which the cast reaches.
        var browser = (LittleHelpers.Engine.Platform.RecordingBrowser)_rt.Services.Browser;
        Assert.Equal(new[] { expected }, browser.Opened);
        Assert.Equal(expected, rate.url);
    }

    [Theory]
    [InlineData(1280, 720, 1, 3.6f)]
    [InlineData(2560, 1080, 2, 3.1f)]
    [InlineData(720, 1280, 0, 3.6f)]
    [InlineData(1280, 0, 1, 3.6f)]
    public void The_camera_fits_the_whole_number_ratio_of_the_screen(int width, int height, int ratio, float size)
    {
        // The screen size is set before the first step, where the fit is worked out. Width over
        // height is cut to a whole number: 2560/1080 is 2.37 and gives 2, 720/1280 gives 0. A
        // height of zero yields ratio 1 instead of a division error.
        _rt.Screen.Width = width;
        _rt.Screen.Height = height;
        var cam = _rt.CreateObject("Main Camera");
        var camera = cam.AddComponent<LittleHelpers.Engine.Rendering.Camera>();
        var fit = cam.AddComponent<AutoResolution>();
        fit.BlackStrip = _rt.CreateObject("Strip");
        _rt.Step(1f / 60);

        Assert.Equal(ratio, fit.ratio);
        Assert.Equal(size, camera.orthographicSize);
        Assert.Equal(ratio >= 2 ? 2.52f : 3f, fit.BlackStrip.Transform.Position.Y);
    }

    [Fact]
    public void A_custom_button_breathes_stops_while_its_group_refuses_input_and_runs_its_calls_on_a_tap()
    {
        var o = _rt.CreateObject("Play");
        var button = o.AddComponent<CustomButton>();
        int taps = 0;
        button.OnClick.AddListener(() => taps++);
        // Both start values lie outside the expected range, so the first frame replaces them. The
        // 120 frames must be enough to reach both ends of the breath, near 0.9 and 1.1.
        float low = 9, high = 0;
        for (int i = 0; i < 120; i++)
        {
            _rt.Step(1f / 60);
            low = MathF.Min(low, o.Transform.LocalScale.X);
            high = MathF.Max(high, o.Transform.LocalScale.X);
        }
        Assert.InRange(high, 1.09f, 1.1001f);
        Assert.InRange(low, 0.8999f, 0.91f);

        // The group is added after the button has been running, and one step passes before the
        // scale is noted, so that the button has seen the change.
        o.AddComponent<CanvasGroup>().interactable = false;
        _rt.Step(1f / 60);
        var kept = o.Transform.LocalScale;
        Run(0.5f);
        Assert.Equal(kept, o.Transform.LocalScale);

        // The click is handed straight to the button, past any input routing, and its listener
        // runs although the group still refuses input.
        button.OnPointerClick(new LittleHelpers.Engine.Input.PointerEventData());
        Assert.Equal(1, taps);
    }
}
