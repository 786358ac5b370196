/*
 * Tests the component that runs a level scene: its steps, dragging, scripted activities,
 * grade-dependent dressing and closing doors. The constructor adds it to a fresh runtime without
 * stepping, and a test then fills its public fields. The first step lets it start, so fields it
 * reads at that point, and the stored grade, must be set before then. After that, tests call its
 * methods as buttons and drags would, and read back objects, preferences and requested scenes.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation.Animators;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Shell;

public class SceneActivityTests
{
    private readonly Runtime _rt;
    private readonly AnyScenes _scenes;
    private readonly SceneActivity _act;

    /// <summary>
    /// No step is taken here: the component would start with empty fields before the test could
    /// fill them.
    /// </summary>
    public SceneActivityTests()
    {
        _rt = AnyScenes.NewRuntime(out _scenes);
        _act = _rt.CreateObject("Game").AddComponent<SceneActivity>();
    }

    /// <summary>
    /// The active flag gives an object its state before the first step, so a test can tell what
    /// start-up itself switched on or off.
    /// </summary>
    private SceneObject Obj(string name, bool active = true)
    {
        var o = _rt.CreateObject(name);
        o.SetActive(active);
        return o;
    }

    /// <summary>
    /// Steps 1/60 second at a time; the small margin keeps float error in the sum from adding one
    /// frame more.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 60) _rt.Step(1f / 60);
    }

    /// <summary>
    /// Finishing grade 0 marks the first place in the finished text, "1000", and opens the next
    /// grade in the level text, "1100". Grade 3 marks the last place and has no grade after it, so
    /// the level key stays unwritten. A scene that is not final writes neither.
    /// </summary>
    [Theory]
    [InlineData(false, 0, null, null)]
    [InlineData(true, 0, "1100", "1000")]
    [InlineData(true, 3, null, "0001")]
    public void The_last_step_ends_the_level_and_only_a_final_scene_records_the_grade(bool isFinal, int grade, string? level, string? fin)
    {
        var prefs = _rt.Services.Prefs;
        prefs.SetInt("Grade", grade);
        _act.objs = new[] { Obj("S0"), Obj("S1"), Obj("S2") };
        _act.arrow = Obj("Arrow", false);
        _act.nextBtn = Obj("Next", false);
        _act.winParticle = Obj("Win", false);
        _act.isFinalLevel = isFinal;
        _rt.Step(1f / 60);
        // Start-up puts the arrow on the first object and shows it, although the test created it
        // hidden.
        Assert.Equal(_act.objs[0].Transform.Position, _act.arrow.Transform.Position);
        Assert.True(_act.arrow.ActiveSelf);

        // Three objects take three calls. The first two move on to the last object, where the next
        // button is still hidden, and the third ends the level.
        _act.GotoNextstep();
        _act.GotoNextstep();
        Assert.False(_act.nextBtn.ActiveSelf);
        // The test adds no canvas groups, so finding one shows that the component attaches them.
        // The current object's accepts input and an earlier one's does not.
        Assert.True(_act.objs[2].GetComponent<CanvasGroup>()!.interactable);
        Assert.False(_act.objs[0].GetComponent<CanvasGroup>()!.interactable);
        _act.GotoNextstep();

        Assert.True(_act.nextBtn.ActiveSelf);
        Assert.True(_act.winParticle.ActiveSelf);
        // A missing key is turned into null, which keeps "not written" apart from a default value.
        Assert.Equal(level, prefs.HasKey("level") ? prefs.GetString("level") : null);
        Assert.Equal(fin, prefs.HasKey("levelFin") ? prefs.GetString("levelFin") : null);
    }

    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1.0f, false)]
    [InlineData(2.5f, false)]
    public void A_drop_counts_only_strictly_inside_the_hit_distance(float distance, bool dropped)
    {
        var item = Obj("Item");
        var parent = Obj("Shelf");
        item.Transform.SetParent(parent.Transform);
        // A second child makes the order matter. If the item were simply appended on its return it
        // would land at index 1, and the check for index 0 would fail.
        Obj("Before").Transform.SetParent(parent.Transform);
        item.Transform.SetSiblingIndex(0);
        var target = Obj("Target");
        var layer = Obj("DragLayer");
        target.Transform.Position = new Vector3(4, 1, 0);
        _act.hitValue = 1f;
        _act.dragEndObj = target;
        _act.curHitObj = item;
        _act.dragParent = layer.Transform;
        _act.Pos = new Vector3(-3, -1, 0);

        // During the drag the item hangs under the drag layer, so its parent and place among its
        // siblings have to be remembered for the end.
        _act.BeginDrag(item);
        Assert.Same(layer.Transform, item.Transform.Parent);
        // Depth is set far off on purpose. The distance must still come out as 0.99, 1 or 2.5,
        // which shows that z is left out of the measure.
        item.Transform.Position = new Vector3(4 - distance, 1, 50);
        _act.EndDrag();

        // A hit hides the item and a miss leaves it visible. In both cases it returns to its old
        // parent, index and the stored start position.
        Assert.Equal(!dropped, item.ActiveSelf);
        Assert.Equal(distance, _act.dist, 4);
        Assert.Same(parent.Transform, item.Transform.Parent);
        Assert.Equal(0, item.Transform.SiblingIndex);
        Assert.Equal(new Vector3(-3, -1, 0), item.Transform.Position);
    }

    [Fact]
    public void At_start_the_grade_picks_the_popup_and_the_background()
    {
        _rt.Services.Prefs.SetInt("Grade", 2);
        // Grade 2's popup begins hidden and the rest begin shown, so start-up must switch one on
        // and the others off to pass.
        _act.popups = new[] { Obj("P0"), Obj("P1"), Obj("P2", false), Obj("P3") };
        var bg = Obj("Bg");
        bg.AddComponent<RectTransform>();
        var img = bg.AddComponent<Image>();
        _act.bg = bg;
        _act.bgSprs = Enumerable.Range(0, 4).Select(i => new Sprite("bg" + i, 1280, 720)).ToArray();

        _rt.Step(1f / 60);

        Assert.Equal(new[] { false, false, true, false }, _act.popups.Select(p => p.ActiveSelf));
        Assert.Equal("bg2", img.sprite!.Name);
        // The background takes on the size of its new sprite.
        Assert.Equal(new Vector2(1280, 720), bg.GetComponent<RectTransform>()!.sizeDelta);
    }

    /// <summary>
    /// With nothing stored, grade 0 is used. A stored 9 is past the four entries and also shows
    /// entry 0 for the popup and the background.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 0)]
    public void The_card_the_room_and_the_hosts_greeting_follow_one_grade(int? stored, int shown)
    {
        if (stored is { } g) _rt.Services.Prefs.SetInt("Grade", g);
        _act.popups = new[] { Obj("P0"), Obj("P1"), Obj("P2"), Obj("P3") };
        var bg = Obj("Bg");
        var img = bg.AddComponent<Image>();
        _act.bg = bg;
        _act.bgSprs = Enumerable.Range(0, 4).Select(i => new Sprite("bg" + i, 10, 10)).ToArray();
        // Kept inactive until both components are wired, so the greeting cannot run before it
        // knows its lines and where to put them.
        var talk = Obj("Talk", false);
        var type = talk.AddComponent<Typewritter>();
        type.Dialogues = new() { "Hi!", "Let's tidy up!" };
        var greeting = talk.AddComponent<GradeSpeaker>();
        greeting.type = type;
        greeting.lines = new[] { "I am Tiko.", "I am Coco.", "I am Bo.", "I am Lulu." };
        talk.SetActive(true);

        _rt.Step(1f / 60);

        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == shown), _act.popups.Select(p => p.ActiveSelf));
        Assert.Equal("bg" + shown, img.sprite!.Name);
        // A grade the greetings have no line for keeps the scene's own line rather than guessing.
        Assert.Equal(stored is null or < 4 ? greeting.lines[shown] : "Hi!", type.Dialogues[0]);
    }

    [Fact]
    public void Activities_chain_through_their_tweens_in_order()
    {
        var start = Obj("Start");
        // The panel's current place, x = 1, is its destination. The start object at x = -10 is
        // where its move begins.
        start.Transform.Position = new Vector3(-10, 0, 0);
        var panel = Obj("Panel");
        panel.Transform.Position = new Vector3(1, 0, 0);
        var star = Obj("Star", false);
        _act.startPos = start;
        _act.moveTime = 0.5f;
        _act.nextBtn = Obj("Next", false);
        _act.objs = new[] { Obj("Only") };
        // Three activities in a row: slide the panel, grow the star, take the next step. The test
        // calls the first, and the end of each tween has to set off the one after it.
        var a0 = new ActionList();
        a0.Calls.Add(new ActionCall { Target = _act.SceneObject, Operation = nameof(SceneActivity.MoveObjWithFun), ArgumentKind = ActionArgumentKind.Object, ObjectArgument = panel });
        var a1 = new ActionList();
        a1.Calls.Add(new ActionCall { Target = _act.SceneObject, Operation = nameof(SceneActivity.ShowObjWithFun), ArgumentKind = ActionArgumentKind.Object, ObjectArgument = star });
        var a2 = new ActionList();
        a2.Add(_act.SceneObject, nameof(SceneActivity.GotoNextstep));
        _act.activities = new List<ActionList> { a0, a1, a2 };
        _rt.Step(1f / 60);

        _act.GotoActivity();
        // The jump to the start position happens within the call, before a frame has passed.
        Assert.Equal(-10, panel.Transform.Position.X, 3);
        // Just over the move time of 0.5 seconds. The panel has arrived and the star is already
        // active, but the third activity must still be waiting for the star to finish growing.
        Run(0.6f);
        Assert.Equal(new Vector3(1, 0, 0), panel.Transform.Position);
        Assert.True(star.ActiveSelf);
        Assert.False(_act.nextBtn.ActiveSelf);
        Run(1.1f);

        Assert.Equal(Vector3.One, star.Transform.LocalScale);
        // The count ends at the length of the list, and with a single object the one next step is
        // enough to end the level and show the button.
        Assert.Equal(3, _act.activityCount);
        Assert.True(_act.nextBtn.ActiveSelf);
    }

    [Fact]
    public void The_door_closes_its_two_leaves_then_goes_home()
    {
        var left = Obj("Left").AddComponent<Image>();
        var right = Obj("Right").AddComponent<Image>();
        _act.Doors = new[] { left, right };
        _rt.Step(1f / 60);

        _act.opendoor();
        // Halfway through, the fills are near one half and equal, and no scene has been asked for
        // yet. The load has to wait until both have reached 0.
        Run(0.5f);
        Assert.InRange(left.fillAmount, 0.3f, 0.7f);
        Assert.Equal(left.fillAmount, right.fillAmount, 3);
        Assert.Empty(_scenes.Loaded);
        Run(0.6f);

        Assert.Equal(0, left.fillAmount);
        Assert.Equal(0, right.fillAmount);
        Assert.Equal(new[] { "HomeTitle" }, _scenes.Loaded);
    }
}
