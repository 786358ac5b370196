/*
 * Checks a dresser in which props are dragged from a column onto the parts of a model, with some
 * props locked behind reward buttons. The constructor fills the manager's fields and runs no
 * frame. Tests that need a started manager call Step first and then ShowPanel3Props, which puts
 * the chosen part's props on the shared column buttons. Drags go straight through BeginDrag and
 * EndDrag, and results are read from images, active flags and stored settings.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.DressUp;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Tests.Levels.DressUp;

/// <summary>
/// A drag dresser built in code: part 0 (pictures, with a dummy) and part 1 (a colour part), four props
/// each in groups "22" and "3", a column of four buttons, one reward button, and locks on props 2 and 3.
/// </summary>
public sealed class DragDresserTests : IDisposable
{
    private readonly LevelFixture _room = new("Dresser");
    private readonly DressupManagerWOVideoAd _m;
    private readonly SceneObject _column, _pool, _part0, _part1, _dummy0;

    public DragDresserTests()
    {
        _m = _room.Obj("Level").AddComponent<DressupManagerWOVideoAd>();
        var canvas = _room.Obj("Canvas");
        // At this scale 100 canvas units make one world unit, so Panel3 sits at world x 4 and the
        // parts at world x -2. Drags set world positions and depend on this.
        canvas.Transform.LocalScale = new Vector3(0.01f);
        var panel3 = _room.Obj("Panel3", canvas);
        panel3.Transform.LocalPosition = new Vector3(400, 0, 0);
        _column = _room.Obj("Props", panel3);
        for (int i = 0; i < 4; i++)
        {
            var b = _room.Obj("Prop" + i, _column);
            b.AddComponent<RectTransform>().sizeDelta = new Vector2(100, 100);
            b.AddComponent<Image>();
            b.AddComponent<ObjManager>().isDragable = true;
        }
        _pool = _room.Obj("Pool", canvas);
        var lockBtn = _room.Obj("Reward0", _pool, active: false);
        lockBtn.AddComponent<ObjManager>().myID = -1;
        var model = _room.Obj("Model", canvas);
        _dummy0 = _room.Obj("Dummy0", model, active: false);
        _dummy0.AddComponent<RectTransform>();
        _dummy0.AddComponent<Image>();
        _part0 = Part("Part0", model, new Vector3(-200, 0, 0));
        _part1 = Part("Part1", model, new Vector3(-200, -200, 0));
        _m.panel3 = panel3;
        _m.Panel3PropsParent = _column;
        _m.rewardBtnsParent = _pool;
        _m.modelParts = new SceneObject?[] { _part0, _part1 };
        _m.modelPartsDummy = new SceneObject?[] { _dummy0 };
        _m.panel3PropsCount = 4;
        // One string for each part, one digit for each group: "22" gives part 0 the props 0-1 and
        // 2-3. Numbering runs on into the next part, so "3" gives part 1 the props 4-6.
        _m.p3Groups = new[] { "22", "3" };
        _m.propsGaps = new[] { 10f, 10f };
        _m.IndividualPropSize = new[] { 100f, 100f };
        _m.hitValue = 1f;
        _m.levelMode = "Test";
        _m.isRewardAvailable = true;
        _m.isSpriteSetMode = _m.isSpriteGetMode = true;
        _m.rewardIds = new[] { 2, 3 };
        _m.colorPartIds = new[] { 1 };
        _m.modelPropsSpr = Enumerable.Range(0, 8).Select(i => (Sprite?)new Sprite("prop_" + i, 100, 100)).ToArray();
        _m.modelPropsClrs = Enumerable.Range(0, 8).Select(i => new Color(1, i / 8f, 0, 1)).ToArray();
    }

    public void Dispose() => _room.Dispose();

    private SceneObject Part(string name, SceneObject parent, Vector3 at)
    {
        var o = _room.Obj(name, parent);
        o.Transform.LocalPosition = at;
        o.AddComponent<RectTransform>();
        o.AddComponent<Image>().type = ImageType.Filled;
        return o;
    }

    /// <summary>
    /// Finds a button by the prop number it carries as its name once a part is shown. Before that
    /// the names are Prop0 to Prop3, and the lookup fails on null.
    /// </summary>
    private SceneObject Prop(string name) => _column.Transform.Find(name)!.SceneObject;

    private void Drop(SceneObject prop, SceneObject onto)
    {
        _m.BeginDrag(prop);
        // The offset is about 0.22 world units long, well inside the hitValue of 1, so the drop
        // counts without being exact.
        prop.Transform.Position = onto.Transform.Position + new Vector3(0.2f, 0.1f, 0);
        _m.EndDrag();
    }

    /// <summary>
    /// Heights 100 and 60 with a gap of 20 make a column 180 high with its top at 90. The first
    /// centre is 90 - 50 = 40 and the second 40 - 50 - 20 - 30 = -60. A single button lands on 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100f, 100f, 100f }, 10f, new[] { 110f, 0f, -110f })]
    [InlineData(new[] { 100f, 60f }, 20f, new[] { 40f, -60f })]
    [InlineData(new[] { 80f }, 5f, new[] { 0f })]
    public void A_column_is_centred_with_its_gaps(float[] heights, float gap, float[] expected)
    {
        var buttons = heights.Select((h, i) =>
        {
            var b = _room.Obj("B" + i);
            b.AddComponent<RectTransform>().sizeDelta = new Vector2(50, h);
            return b;
        }).ToList();
        DressupManagerWOVideoAd.Column(buttons, gap);
        Assert.Equal(expected, buttons.Select(b => b.GetComponent<RectTransform>()!.anchoredPosition.Y).ToArray());
    }

    [Fact]
    public void The_group_arrows_stay_within_the_groups_the_part_has()
    {
        var down = _room.Obj("Down");
        var up = _room.Obj("Up");
        _m.p3BtnDown = down;
        _m.p3BtnUp = up;
        _room.Step();
        _m.ShowPanel3Props(0);
        Assert.True(down.ActiveSelf);
        Assert.False(up.ActiveSelf);
        // Zero or more names a part, -1 asks for its next group and -2 for the previous one. Part
        // 0 has groups 0 and 1, so the second call of each pair must leave the index where it is.
        _m.ShowPanel3Props(-1);
        _m.ShowPanel3Props(-1);
        Assert.Equal(1, _m.curP3GID);
        Assert.False(down.ActiveSelf);
        Assert.True(up.ActiveSelf);
        _m.ShowPanel3Props(-2);
        _m.ShowPanel3Props(-2);
        Assert.Equal(0, _m.curP3GID);

        // A part with a single group offers no arrow at all.
        _m.ShowPanel3Props(1);
        Assert.False(down.ActiveSelf);
        _m.ShowPanel3Props(-1);
        Assert.Equal(0, _m.curP3GID);
        Assert.Equal(3, _m.curItemCount);
        Assert.Equal(new[] { "4", "5", "6" }, _column.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name).ToArray());
    }

    [Fact]
    public void Without_an_ad_layer_a_lock_opens_at_once_is_stored_and_stays_open()
    {
        _room.Step();
        _m.ShowPanel3Props(0);
        _m.ShowPanel3Props(-1);
        var locked = Prop("2");
        Assert.False(locked.GetComponent<CanvasGroup>()!.interactable);
        // The button was Reward0 in the pool. Placed for a prop, it moves into the column, carries
        // that prop's number in its name and holds the prop in myParts[0].
        var lockBtn = _column.Transform.Find("Reward2")!.SceneObject;
        Assert.Same(locked, lockBtn.GetComponent<ObjManager>()!.myParts[0]);

        _m.RewardBtnClicked(lockBtn);
        Assert.Null(_m.curRewardBtn);
        Assert.Equal(1, _m.rewardChecks[0]);
        // The key ends in the place within rewardIds, not in the prop number: prop 2 is entry 0.
        Assert.Equal(1, _room.Rt.Services.Prefs.GetInt("Test0", 0));
        Assert.True(locked.GetComponent<CanvasGroup>()!.interactable);
        Assert.False(lockBtn.ActiveSelf);
        Assert.Same(_pool.Transform, lockBtn.Transform.Parent);

        // Shown again, prop 2 is free and prop 3 keeps its lock.
        _m.ShowPanel3Props(0);
        _m.ShowPanel3Props(-1);
        Assert.True(Prop("2").GetComponent<CanvasGroup>()!.interactable);
        Assert.False(Prop("3").GetComponent<CanvasGroup>()!.interactable);
    }

    [Fact]
    public void More_locked_props_than_lock_buttons_keep_the_extra_ones_locked()
    {
        _room.Step();
        _m.ShowPanel3Props(0);
        _m.ShowPanel3Props(-1);
        // The pool has one lock button for two locked props, and prop 2 takes it. Prop 3 must then
        // stay undraggable and be reported as a warning, which disposal lets pass.
        var second = Prop("3");
        Assert.False(second.GetComponent<ObjManager>()!.isDragable);
        Assert.False(second.GetComponent<CanvasGroup>()!.interactable);
        Assert.Contains(_room.Rt.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("prop 3"));
        // A drag of it changes nothing.
        Drop(second, _part0);
        Assert.False(_room.Rt.Services.Prefs.HasKey("DecorPartsTest0"));
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    [InlineData(6)]
    public void A_stored_prop_that_picks_nothing_falls_back_to_the_parts_first_prop(int stored)
    {
        // The stored values fail differently: 99 is past the eight pictures, -3 is negative, and 6
        // is in range but emptied here. Part 1 stores 7, which its group of 4 to 6 does not show,
        // yet it has a colour and is used. The values must be stored before the first frame, which
        // puts them on the parts.
        _m.modelPropsSpr[6] = null;
        _room.Rt.Services.Prefs.SetInt("DecorPartsTest0", stored);
        _room.Rt.Services.Prefs.SetInt("DecorPartsTest1", 7);
        _room.Step();
        Assert.Equal("prop_0", _part0.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal(_m.modelPropsClrs[7], _part1.GetComponent<Image>()!.color);
    }

    [Fact]
    public void The_fill_of_a_dressed_part_ends_on_that_part_when_another_is_opened_meanwhile()
    {
        _room.Step();
        _m.ShowPanel3Props(0);
        Drop(Prop("1"), _part0);
        Assert.True(_dummy0.ActiveSelf);
        Assert.Equal(0f, _part0.GetComponent<Image>()!.fillAmount);
        Assert.Equal(1, _room.Rt.Services.Prefs.GetInt("DecorPartsTest0", -1));
        _m.ShowPanel3Props(1);
        // Half full is a marker: a fill that followed the open part instead of the dressed one
        // would change it during the 24 frames below.
        _part1.GetComponent<Image>()!.fillAmount = 0.5f;
        _room.Run(0.4f);
        Assert.Equal(1f, _part0.GetComponent<Image>()!.fillAmount);
        Assert.False(_dummy0.ActiveSelf);
        Assert.Equal("prop_1", _dummy0.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal(0.5f, _part1.GetComponent<Image>()!.fillAmount);
    }

    [Fact]
    public void A_prop_goes_back_to_its_own_place_in_its_list_even_when_the_list_moved()
    {
        _room.Step();
        _m.ShowPanel3Props(0);
        var prop = Prop("0");
        var local = prop.Transform.LocalPosition;
        int index = prop.Transform.SiblingIndex;
        _m.BeginDrag(prop);
        // The list moves during the drag, and the prop is let go far from both parts, so it has to
        // return. A home remembered in world units would now be 120 units off within the list.
        _column.Transform.LocalPosition += new Vector3(0, 120, 0);
        prop.Transform.Position = new Vector3(5, 3, 0);
        _m.EndDrag();
        Assert.Same(_column.Transform, prop.Transform.Parent);
        Assert.Equal(index, prop.Transform.SiblingIndex);
        Assert.Equal(local, prop.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("Bow")]
    [InlineData("12")]
    public void A_prop_whose_name_picks_no_prop_dresses_nothing(string name)
    {
        _room.Step();
        _m.ShowPanel3Props(0);
        var prop = Prop("0");
        // "Bow" is no number and "12" is past the eight props. The drop itself hits the part, so
        // only the name can stop the dressing.
        prop.Name = name;
        Drop(prop, _part0);
        Assert.False(_room.Rt.Services.Prefs.HasKey("DecorPartsTest0"));
        Assert.False(_dummy0.ActiveSelf);
    }

    [Fact]
    public void Dressing_every_part_once_brings_the_done_button()
    {
        var done = _room.Obj("Done", active: false);
        _m.doneBtn = done;
        _m.rewardIds = Array.Empty<int>();
        _room.Step();
        _m.ShowPanel3Props(0);
        Drop(Prop("0"), _part0);
        Assert.False(done.ActiveSelf);
        _m.ShowPanel3Props(1);
        Drop(Prop("5"), _part1);
        Assert.True(done.ActiveSelf);
        Assert.Equal(_m.modelPropsClrs[5], _part1.GetComponent<Image>()!.color);
    }
}
