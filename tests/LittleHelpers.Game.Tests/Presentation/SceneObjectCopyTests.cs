/*
 * Covers how CommonManager makes game items out of a template object. CreateSceneObject copies the
 * template, places the copy under a parent and gives its ObjManager an id and a group, and
 * GenerateMoney yields coins that carry a value and a sprite index in the same two fields. The
 * tests look at the copies and also at the template, which has to come through unchanged.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Tests.Presentation;

public class SceneObjectCopyTests
{
    [Fact]
    public void CreateSceneObject_copies_under_the_parent_at_the_point_with_its_id_group_and_sprite()
    {
        var rt = new Runtime();
        var container = rt.CreateObject("Items");
        // The container is moved and scaled, and the template below is turned and switched off, so
        // that world and local values differ and each reset shows.
        container.Transform.Position = new Vector3(1, 1, 0);
        container.Transform.LocalScale = new Vector3(2);
        var template = rt.CreateObject("Coin");
        template.Transform.LocalScale = new Vector3(0.5f);
        template.Transform.EulerAngles = new Vector3(0, 0, 30);
        template.AddComponent<RectTransform>();
        template.AddComponent<Image>();
        template.AddComponent<ObjManager>();
        template.SetActive(false);
        var spr = new Sprite("coin", 80, 40);

        var copy = CommonManager.CreateSceneObject(template, spr, new Vector3(3, -2, 0), container, 25, 100, 4);

        Assert.NotSame(template, copy);
        Assert.True(copy.ActiveSelf);
        Assert.Equal("25", copy.Name);
        Assert.Same(container.Transform, copy.Transform.Parent);
        // The point is a world position: the container's own offset of (1, 1) is not added to it.
        Assert.Equal(new Vector3(3, -2, 0), copy.Transform.Position);
        // The local scale is taken over from the template as it is, while its rotation of 30
        // degrees is dropped.
        Assert.Equal(new Vector3(0.5f), copy.Transform.LocalScale);
        Assert.Equal(0, copy.Transform.EulerAngles.Z, 3);
        var item = copy.GetComponent<ObjManager>()!;
        Assert.Equal((25, 4), (item.myID, item.myGroup));
        Assert.Same(spr, copy.GetComponent<Image>()!.sprite);
        Assert.Equal(new Vector2(80, 40), copy.GetComponent<RectTransform>()!.sizeDelta);
        // The id belongs to the copy; writing it to the template would pass it on to later copies.
        Assert.Equal(0, template.GetComponent<ObjManager>()!.myID);
    }

    [Fact]
    public void Copying_an_active_template_leaves_it_switched_on_and_its_copy_wakes_with_its_id()
    {
        var rt = new Runtime();
        var tray = rt.CreateObject("Tray");
        var template = rt.CreateObject("Cookie");
        template.AddComponent<Image>();
        template.AddComponent<ObjManager>();
        var hidden = new List<string>();
        template.AddComponent<LittleHelpers.Game.Shell.HideCalls>().onHide.AddListener(() => hidden.Add("template"));
        var seen = new List<int>();
        // AddComponent wakes the probe before report is assigned, so the template can't report.
        // The copy has to bring the delegate along to be heard.
        template.AddComponent<IdProbe>().report = seen.Add;

        CommonManager.CreateSceneObject(template, new Sprite("cookie", 10, 10), Vector3.Zero, tray, 7, 100, 2);

        // An entry here would mean the template was switched off for a moment during copying,
        // which its listeners would notice.
        Assert.Empty(hidden);
        Assert.True(template.ActiveSelf);
        // The id is already 7 when Awake runs, so components may rely on it there, and the copy
        // wakes once.
        Assert.Equal(new[] { 7 }, seen);
    }

    /// <summary>
    /// Reports the id its object has at the moment of waking, which a check after the call could
    /// not tell apart from an id set later.
    /// </summary>
    private sealed class IdProbe : Component
    {
        public Action<int>? report;
        protected override void Awake()
        {
            // The template woke before the copy was asked for: only the copy reports.
            if (GetComponent<ObjManager>() is { myID: not 0 } item) report?.Invoke(item.myID);
        }
    }

    /// <summary>
    /// 27 is paid as 10 + 10 + 5 + 1 + 1. The id holds the coin's value and the group its index in
    /// the value list, so 10 has group 2 although it comes first.
    /// </summary>
    [Fact]
    public void GenerateMoney_pays_out_largest_first()
    {
        var rt = new Runtime(seed: 5);
        var purse = rt.CreateObject("Purse");
        var coin = rt.CreateObject("Coin");
        coin.AddComponent<Image>();
        coin.AddComponent<ObjManager>();
        var sprs = new[] { new Sprite("c1", 10, 10), new Sprite("c5", 10, 10), new Sprite("c10", 10, 10) };

        var made = CommonManager.GenerateMoney(27, coin, sprs, new[] { 1, 5, 10 }, purse, 100);

        Assert.Equal(new[] { 10, 10, 5, 1, 1 }, made.Select(m => m.GetComponent<ObjManager>()!.myID));
        Assert.Equal(new[] { 2, 2, 1, 0, 0 }, made.Select(m => m.GetComponent<ObjManager>()!.myGroup));
        // The coins are scattered around the purse by whole units; the offset on either axis is -1
        // or 0, and the order of the coins doesn't matter for it.
        Assert.All(made, m =>
        {
            var d = m.Transform.Position - purse.Transform.Position;
            Assert.Contains(d.X, new[] { -1f, 0f });
            Assert.Contains(d.Y, new[] { -1f, 0f });
        });
    }
}
