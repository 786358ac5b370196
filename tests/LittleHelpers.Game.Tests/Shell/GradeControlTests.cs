/*
 * Checks how a GradeControl dresses the object it sits on from lists indexed by the grade kept in
 * prefs under GameKeys.Grade. Build makes a runtime, four places, four variants and a Dressed
 * object with known starting looks, lets the test fill the control's lists, then steps one frame,
 * so the asserts see the result of that frame. The Rig record hands back the pieces they compare.
 * The last test leaves this hand-made setup and reads the finished dish in the shipped Cook scene
 * instead.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Shell;

public class GradeControlTests
{
    /// <summary>
    /// Each sprite has its own size, so a wrong index shows in sizeDelta as well as in the sprite.
    /// </summary>
    private static readonly Sprite[] Sprites = { new("s0", 100, 80), new("s1", 120, 90), new("s2", 140, 100), new("s3", 160, 110) };
    private static readonly Color[] Colours = { Color.White, new(1, 0, 0, 1), new(0, 1, 0, 1), new(0, 0, 1, 1) };

    private sealed record Rig(Runtime Runtime, SceneObject Dressed, GradeControl Control, SceneObject[] Places, SceneObject[] Variants);

    private static Rig Build(int? storedGrade, Action<GradeControl, SceneObject[], SceneObject[]> set)
    {
        var rt = AnyScenes.NewRuntime(out _);
        // Null leaves the key out of prefs altogether, which is how the test without a stored
        // grade gets its case. The grade goes in before the control exists.
        if (storedGrade is { } g) rt.Services.Prefs.SetInt(GameKeys.Grade, g);
        var places = Enumerable.Range(0, 4).Select(i =>
        {
            var p = rt.CreateObject("Place" + i);
            // Places run (0,0,0), (1,-1,0), (2,-2,0), (3,-3,0), so they differ from each other and
            // from Dressed's own (9,9,0).
            p.Transform.Position = new Vector3(i, -i, 0);
            return p;
        }).ToArray();
        var variants = Enumerable.Range(0, 4).Select(i => rt.CreateObject("Variant" + i)).ToArray();
        var dressed = rt.CreateObject("Dressed");
        dressed.AddComponent<RectTransform>();
        // The "start" sprite and the position (9,9,0) mark an untouched object; later tests look
        // for them to prove that a list was skipped.
        dressed.AddComponent<Image>().sprite = new Sprite("start", 10, 10);
        dressed.Transform.Position = new Vector3(9, 9, 0);
        var control = dressed.AddComponent<GradeControl>();
        set(control, places, variants);
        // The lists are filled before this first step, so the control meets them complete on its
        // first frame.
        rt.Step(1f / 60);
        return new Rig(rt, dressed, control, places, variants);
    }

    private static void DressEverything(GradeControl c, SceneObject[] places, SceneObject[] variants)
    {
        c.mySprs = Sprites;
        c.myPoses = places;
        // This pattern differs from isEnable: grade 1 is visible but not interactable, grade 2 the
        // reverse. Mixing up the two lists would fail at either grade.
        c.isVisible = new[] { true, true, false, true };
        c.isEnable = new[] { true, false, true, false };
        c.myClrs = Colours;
        c.objs = variants;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_grade_dresses_the_object_from_its_own_entries(int grade)
    {
        var rig = Build(grade, DressEverything);
        var o = rig.Dressed;

        Assert.Equal(grade, rig.Control.grade);
        Assert.Same(Sprites[grade], o.GetComponent<Image>()!.sprite);
        Assert.Equal(new Vector2(Sprites[grade].Width, Sprites[grade].Height), o.GetComponent<RectTransform>()!.sizeDelta);
        Assert.Equal(rig.Places[grade].Transform.Position, o.Transform.Position);
        Assert.Equal(rig.Control.isVisible[grade], o.ActiveSelf);
        // Build adds no CanvasGroup, so the one found here was put on while the control dressed
        // the object.
        Assert.Equal(rig.Control.isEnable[grade], o.GetComponent<CanvasGroup>()!.interactable);
        Assert.Equal(Colours[grade], o.GetComponent<Image>()!.color);
        // Just the variant at the grade's index stays on: grade 2 expects false, false, true,
        // false.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == grade), rig.Variants.Select(v => v.ActiveSelf));
    }

    [Fact]
    public void Without_a_stored_grade_the_first_grade_is_dressed()
    {
        var rig = Build(null, DressEverything);
        Assert.Same(Sprites[0], rig.Dressed.GetComponent<Image>()!.sprite);
        Assert.True(rig.Variants[0].ActiveSelf);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_grade_beyond_the_lists_leaves_the_object_as_the_scene_made_it(int grade)
    {
        // The lists hold four entries, so 4 is one past the last index and -1 is below the first.
        var rig = Build(grade, DressEverything);
        var o = rig.Dressed;

        Assert.Equal("start", o.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal(new Vector3(9, 9, 0), o.Transform.Position);
        Assert.True(o.ActiveSelf);
        Assert.Null(o.GetComponent<CanvasGroup>());
        // With no entry for the grade, the variants are not switched off either; they stay active
        // as Build created them.
        Assert.All(rig.Variants, v => Assert.True(v.ActiveSelf));
        Assert.True(rig.Runtime.Log.ContainsPart("mySprs has no entry for grade " + grade));
    }

    [Fact]
    public void A_short_list_is_skipped_while_the_lists_that_reach_the_grade_still_dress()
    {
        var rig = Build(2, (c, places, variants) =>
        {
            // This keeps indexes 0 and 1, so grade 2 falls past the end, while objs still has an
            // entry for it.
            c.mySprs = Sprites[..2];
            c.objs = variants;
        });
        Assert.Equal("start", rig.Dressed.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal(new[] { false, false, true, false }, rig.Variants.Select(v => v.ActiveSelf));
    }

    [Fact]
    public void Only_variants_set_leaves_the_object_itself_untouched_and_an_empty_entry_is_skipped()
    {
        var rig = Build(1, (c, places, variants) =>
        {
            c.objs = variants;
            // The list is long enough for grade 1, but its entry there is null, so the sprite must
            // stay as it was. The places below have the same gap.
            c.mySprs = new Sprite?[] { Sprites[0], null, Sprites[2], Sprites[3] };
            c.myPoses = new SceneObject?[] { places[0], null, places[2], places[3] };
        });
        Assert.Equal("start", rig.Dressed.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal(new Vector3(9, 9, 0), rig.Dressed.Transform.Position);
        Assert.True(rig.Dressed.ActiveSelf);
        Assert.Equal(new[] { false, true, false, false }, rig.Variants.Select(v => v.ActiveSelf));
    }

    [Theory]
    [InlineData(0, "cooking/final_pancakes")]
    [InlineData(1, "cooking/final_cake")]
    [InlineData(3, "cooking/final_cake")]
    public void The_cooking_station_serves_the_grades_own_dish(int grade, string dish)
    {
        using var host = LittleHelpers.Game.Tests.Playthroughs.ShippedContent.Host();
        // The grade has to be in prefs before the scene loads and its objects read it.
        host.Prefs.SetInt(GameKeys.Grade, grade);
        host.Load("Cook").Step(2);
        // Final is switched on directly rather than by playing the cooking through; the steps
        // after it let it dress.
        host.Object("/Canvas/Final").SetActive(true);
        host.Step(2);
        Assert.Equal(dish, host.Get<Image>("/Canvas/Final").sprite!.Name);
    }
}
