/*
 * Runs scenes headless and watches two cooperating parts: BlurBeneath, which belongs to a sheet or
 * mask, and BlurController, the image pass on the main camera that keeps the blurred objects in
 * SharpFrom. The tests open and close hint cards, the settings popup, the terms card and the exit
 * dialog, then ask whether a given object still blurs and whether any camera pass is active.
 * Closing is animated for the cards and the popup, so those tests let time run before expecting a
 * sharp picture.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Animators;

/// <summary>The scene softens behind the shipped cards and the settings popup, and only while they show.</summary>
public class BlurBeneathTests
{
    private const string SettingsMask = "/SettingPanel/Mask";

    /// <summary>
    /// Gives null when there is no main camera or when the camera carries no controller, and one
    /// test relies on the second case.
    /// </summary>
    private static BlurController? Blur(HeadlessHost host) => Camera.Main(host.Runtime)?.GetComponent<BlurController>();

    private static bool AnyPassRuns(HeadlessHost host) => Camera.Main(host.Runtime)!.imagePasses.Any(p => p.IsActive);

    [Theory]
    [InlineData("L1", 0)]
    [InlineData("Park", 3)]
    [InlineData("Cook", 2)]
    [InlineData("Bath", 1)]
    [InlineData("L2", 3)]
    public void A_hint_card_blurs_the_scene_beneath_its_sheet_until_it_closes(string scene, int grade)
    {
        using var host = ShippedContent.Host();
        // The grade is stored before the load because it decides which card the scene puts up,
        // here Popup followed by the grade number.
        host.Prefs.SetInt("Grade", grade);
        host.Load(scene).Step(2);
        string card = $"/Canvas/Popups/Popup{grade}";
        var sheet = host.Get<CardMask>(card).Sheet!;

        Assert.True(BlurBeneath.IsBlurring(host.Runtime, sheet));
        Assert.Equal(new[] { sheet }, Blur(host)!.SharpFrom);
        // The counter is compared across exactly three steps, so a pass that skipped a frame or
        // ran twice in one would fail.
        int blurred = Blur(host)!.FramesBlurred;
        host.Step(3);
        Assert.Equal(blurred + 3, Blur(host)!.FramesBlurred);

        host.Tap(card).RunSeconds(1f);

        Assert.False(BlurBeneath.IsBlurring(host.Runtime, sheet));
        Assert.False(AnyPassRuns(host));
        // Read again after the close, since the frames blurred during the closing animation have
        // raised the count; from here it must stand still.
        blurred = Blur(host)!.FramesBlurred;
        host.Step(3);
        Assert.Equal(blurred, Blur(host)!.FramesBlurred);
    }

    [Fact]
    public void A_scene_without_a_card_never_blurs()
    {
        using var host = ShippedContent.Host();
        host.Load("Selection").RunSeconds(1f);
        // The controller itself must be absent, which is stricter than being present but inactive.
        Assert.Null(Blur(host));
    }

    [Fact]
    public void The_settings_popup_blurs_from_its_opening_tap_until_it_has_closed()
    {
        using var host = ShippedContent.Host();
        host.Load("Selection").RunSeconds(1f);
        var mask = host.Object(SettingsMask);

        // A single step after the tap is enough: the blur starts with the opening and does not
        // wait for the panel to reach full size.
        host.Tap("/SettingPanel/Gear").Step();
        Assert.True(BlurBeneath.IsBlurring(host.Runtime, mask));
        host.RunSeconds(1f);
        Assert.True(BlurBeneath.IsBlurring(host.Runtime, mask));

        host.Tap("/SettingPanel/Gear").RunSeconds(SettingsManager.PopupSeconds / 2);
        // Still blurred while the panel shrinks away, then sharp.
        Assert.True(BlurBeneath.IsBlurring(host.Runtime, mask));
        // One and a half times PopupSeconds has now passed since the closing tap, so the shrinking
        // has ended.
        host.RunSeconds(SettingsManager.PopupSeconds);
        Assert.False(BlurBeneath.IsBlurring(host.Runtime, mask));
        Assert.False(AnyPassRuns(host));
    }

    [Fact]
    public void With_a_card_and_the_popup_both_up_the_blur_lasts_until_the_last_one_goes()
    {
        using var host = ShippedContent.Host();
        host.Prefs.SetInt("Grade", 0);
        host.Load("Park").Step(2);
        var sheet = host.Get<CardMask>("/Canvas/Popups/Popup0").Sheet!;
        var mask = host.Object(SettingsMask);

        host.Tap("/SettingPanel/Gear").RunSeconds(1f);
        // The comparison is ordered: the card that was up first comes before the popup's mask.
        Assert.Equal(new[] { sheet, mask }, Blur(host)!.SharpFrom);

        host.Tap("/SettingPanel/Gear").RunSeconds(1f);
        // Closing the popup must take away its own entry and leave the card's, so the pass keeps
        // running for the sheet that is still up.
        Assert.True(BlurBeneath.IsBlurring(host.Runtime, sheet));
        Assert.False(BlurBeneath.IsBlurring(host.Runtime, mask));

        host.Tap("/Canvas/Popups/Popup0").RunSeconds(1f);
        Assert.False(AnyPassRuns(host));
    }

    [Fact]
    public void The_terms_card_on_the_home_screen_blurs_the_grades_behind_it_until_it_is_closed()
    {
        using var host = ShippedContent.Host();
        host.Load("Home").RunSeconds(1f);
        var sheet = host.Get<CardMask>("/Canvas/TermsPanel").Sheet!;
        Assert.True(host.Object("/Canvas/TermsPanel").ActiveSelf);
        Assert.True(BlurBeneath.IsBlurring(host.Runtime, sheet));

        // Unlike the hint cards, this one must be sharp after a single step, with no time allowed
        // for a closing animation.
        host.Tap("/Canvas/TermsPanel/Ok").Step();
        Assert.False(AnyPassRuns(host));
    }

    // The dialog is parked beside the screen rather than switched off, so a blur tied to its mask would
    // stay on over the scene for good.
    [Fact]
    public void The_exit_dialog_parked_beside_the_screen_leaves_the_scene_sharp()
    {
        using var host = ShippedContent.Host();
        host.Prefs.SetInt("Term", 1);
        host.Load("Boot");
        Assert.True(host.RunUntil(() => host.SceneName == "menu", 4));

        host.Back().Step();
        host.Tap("/ExitPanel/Dialog/Panel/No").RunSeconds(1f);

        // Shows that the dialog really is still switched on, without which the sharp scene below
        // would prove nothing about parking.
        Assert.True(host.Object("/ExitPanel/Dialog").ActiveSelf);
        Assert.False(AnyPassRuns(host));
    }

    [Fact]
    public void A_sheet_shown_before_the_camera_wakes_still_blurs_once_the_scene_starts()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var sheet = host.Runtime.CreateObject("Sheet");
        sheet.AddComponent<BlurBeneath>();
        // The camera is created after the sheet and is given no controller here, so the blur has
        // to wait for a main camera and put the pass on it itself.
        host.Runtime.CreateObject("Main Camera").AddComponent<Camera>();

        host.Step();

        Assert.True(BlurBeneath.IsBlurring(host.Runtime, sheet));
        // Destroying the sheet, with no closing step before it, must also release the blur; the
        // controller stays on the camera but goes inactive.
        host.Runtime.Destroy(sheet);
        host.Step();
        Assert.False(Blur(host)!.IsActive);
    }
}
