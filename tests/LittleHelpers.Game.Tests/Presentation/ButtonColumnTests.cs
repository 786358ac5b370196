/*
 * Checks how CommonManager.checkHeight fits a column of four buttons into a panel. Column builds
 * the objects and hands them to CommonManager's static members, which checkHeight then reads, so
 * it has to run first. The results come back through the buttons' RectTransforms, the transforms,
 * btnHeight, btnSpace and the runtime's log.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Tests.Presentation;

// CommonManager's column is shared state of the run, so these cases run one after another.
[Collection(nameof(ButtonColumnTests))]
public class ButtonColumnTests
{
    [Theory]
    [InlineData(100f, 100f, false)]
    [InlineData(200f, 200f, true)]
    public void The_dress_up_column_shrinks_tall_buttons_until_it_fits_then_lays_them_out(float w, float h, bool mustShrink)
    {
        var (column, btns) = Column(new Runtime(), 777, w, h); // usable height 700

        CommonManager.checkHeight();

        float height = btns.Sum(b => b.GetComponent<RectTransform>()!.sizeDelta.Y);
        // Three units for the gaps plus three more are held back, so four buttons may take 685: 4
        // * 100 fits as it is, 4 * 200 has to shrink.
        Assert.True(700 - (3 * 4 + 3) >= height, $"column of {height} does not fit");
        Assert.Equal(mustShrink, height < 4 * h);
        // Less than 8 units may stay unused, which is under 2 per button, so a much too small
        // result fails as well.
        if (mustShrink) Assert.True(700 - 15 - height < 4 * 2, "it shrinks only until it fits");
        var size = btns[0].GetComponent<RectTransform>()!.sizeDelta;
        Assert.Equal(MathF.Floor(size.X * h / w), size.Y, 0); // aspect kept
        Assert.Equal(CommonManager.btnHeight, height, 3);

        float space = CommonManager.btnSpace;
        // The free height is split into five parts for four buttons: at 100 units each, (700 -
        // 400) / 5 = 60, and button centres lie 160 apart.
        Assert.Equal((700 - height) / 5, space, 3);
        Assert.Equal(-btns[0].GetComponent<RectTransform>()!.sizeDelta.Y / 2, btns[0].Transform.LocalPosition.Y, 3);
        float gap = btns[0].Transform.LocalPosition.Y - btns[1].Transform.LocalPosition.Y;
        Assert.Equal(size.Y + space, gap, 3);
        // With 100-unit buttons this is 10 - (700 - (400 + 180)) / 2 = -50, where 10 is
        // parentStartY.
        Assert.Equal(10 - (700 - (height + space * 3)) / 2, column.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_panel_too_short_for_the_gaps_stops_shrinking_and_says_so()
    {
        var rt = new Runtime();
        var (_, btns) = Column(rt, 80, 40, 40); // 3 units of room, 15 needed for the gaps alone

        CommonManager.checkHeight();

        Assert.All(btns, b => Assert.False(float.IsNaN(b.GetComponent<RectTransform>()!.sizeDelta.Y)));
        Assert.Contains(rt.Log.Entries, e => e.Text.Contains("too short"));
    }

    private static (SceneObject Column, SceneObject[] Buttons) Column(Runtime rt, float panelHeight, float w, float h)
    {
        var panel = rt.CreateObject("Panel");
        panel.AddComponent<RectTransform>().sizeDelta = new Vector2(300, panelHeight);
        var column = rt.CreateObject("Column", panel);
        var btns = Enumerable.Range(0, 4).Select(i =>
        {
            var b = rt.CreateObject("B" + i, column);
            b.AddComponent<RectTransform>().sizeDelta = new Vector2(w, h);
            return b;
        }).ToArray();
        CommonManager.panel3 = panel;
        CommonManager.resize = column;
        CommonManager.Btns = btns;
        // One slot for each of the four buttons; keep both counts equal when changing the number
        // of buttons.
        CommonManager.pos = new (float, float, float, float)[4];
        CommonManager.parentStartY = 10;
        return (column, btns);
    }
}
