/*
 * Checks what a room opens once enough outlines are matched. A test builds a Room for one scene,
 * calls MatchAll with a number of matches, and reads which hidden objects became active. The
 * manager's counter carries over between MatchAll calls, so a test can stop one short, look, and
 * then add the last match, which sets the counter back to 0. Level1 leads to the flowers, Level2
 * to the sink button, Level3 to the dishes and Level4 to the wall pieces.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Repair;

namespace LittleHelpers.Game.Tests.Levels.Repair;

/// <summary>After the eighth outline the room hands over by the name of its scene.</summary>
public sealed class HandOverTests
{
    private sealed class Room
    {
        public readonly RoomFixture F;
        public readonly SceneObject Frame, Door, Draz, SinkButton, FlowerZoom, Pop, SinkZoom;
        public readonly PlateManager Plates;

        public Room(string scene)
        {
            F = new RoomFixture(scene);
            var rt = F.Rt;
            var m = F.Manager;
            Frame = rt.CreateObject("DoorFrame");
            Frame.AddComponent<Image>();
            // The leaves are created before the door, so they are children 0 and 1 of the frame;
            // the Level3 test finds them by those positions.
            rt.CreateObject("Leaf0", Frame);
            rt.CreateObject("Leaf1", Frame);
            m.Door = Door = Hidden(rt.CreateObject("Door", Frame));
            m.Draz = Draz = rt.CreateObject("Draz");
            m.SinkButton = SinkButton = Hidden(rt.CreateObject("SinkButton"));
            m.FlowerZoom = FlowerZoom = Hidden(rt.CreateObject("FlowerZoom"));
            // Starts at y -7, so its rise to -0.7 can be measured.
            rt.CreateObject("Panel", FlowerZoom).Transform.Position = new Vector3(0, -7, 0);
            m.AssemplyPop = Pop = Hidden(rt.CreateObject("AssemplyPop"));
            Pop.Transform.Position = new Vector3(0, -7, 0);
            m.sinkZoom = SinkZoom = Hidden(rt.CreateObject("sinkZoom"));
            // Its sinkCalls count shows whether the room handed over to the dish washing.
            Plates = rt.CreateObject("Plates").AddComponent<PlateManager>();
        }

        /// <summary>
        /// Starting hidden makes a later active state proof that the manager opened the object.
        /// </summary>
        private static SceneObject Hidden(SceneObject o) { o.SetActive(false); return o; }

        /// <summary>Every toy (or wall piece) onto the outline of its name.</summary>
        public void MatchAll(int count, bool wall)
        {
            // Names restart from 0 with fresh objects on a further call, so 7 matches and then 1
            // make eight in the manager's count.
            for (int i = 0; i < count; i++)
            {
                var name = i.ToString();
                var toy = F.Rt.CreateObject(name);
                var outline = F.Spot(name, "Untagged");
                outline.AddComponent<Image>();
                if (wall) F.Manager.ShadowTouch2(toy, outline);
                else F.Manager.ShadowTouch(toy, outline);
            }
            F.Run(1.2f);
        }
    }

    [Fact]
    public void Level1_raises_the_flower_panel()
    {
        var r = new Room("Level1");
        r.MatchAll(7, wall: false);
        Assert.False(r.FlowerZoom.ActiveSelf);
        r.MatchAll(1, wall: false);

        Assert.True(r.FlowerZoom.ActiveSelf);
        Assert.Equal(new Vector3(0, -0.7f, 0), r.FlowerZoom.Transform.GetChild(0).Position);
        Assert.Equal(0, r.F.Manager.counter);
    }

    [Fact]
    public void Level2_opens_the_door_and_the_sink_button()
    {
        var r = new Room("Level2");
        r.MatchAll(8, wall: false);
        Assert.True(r.Door.ActiveInHierarchy);
        Assert.False(r.Draz.ActiveSelf);
        Assert.True(r.SinkButton.ActiveSelf);
        Assert.Equal(0, r.Plates.sinkCalls);
    }

    [Fact]
    public void Level3_hands_over_to_the_dish_washing()
    {
        var r = new Room("Level3");
        r.MatchAll(8, wall: false);
        Assert.Equal(1, r.Plates.sinkCalls);
        // The door is a child of the frame, so this also proves the frame object stayed active
        // although its image and leaves are off.
        Assert.True(r.Door.ActiveInHierarchy);
        Assert.False(r.Frame.GetComponent<Image>()!.Enabled);
        Assert.False(r.Frame.Transform.GetChild(0).SceneObject.ActiveSelf || r.Frame.Transform.GetChild(1).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Level4_opens_the_wall_pieces_and_their_fourth_match_opens_the_bathroom()
    {
        var r = new Room("Level4");
        r.MatchAll(8, wall: false);
        Assert.True(r.Pop.ActiveSelf);
        Assert.Equal(Vector3.Zero, r.Pop.Transform.Position);
        Assert.Equal(0, r.F.Manager.counter);

        // The counter is back at 0, so the wall pieces count afresh: three leave the bathroom
        // closed and the fourth opens it.
        r.MatchAll(3, wall: true);
        Assert.False(r.SinkZoom.ActiveSelf);
        r.MatchAll(1, wall: true);
        Assert.True(r.SinkZoom.ActiveSelf);
        Assert.False(r.Pop.ActiveSelf);
        Assert.True(r.Door.ActiveInHierarchy);
    }

    [Fact]
    public void Outside_Level4_the_fourth_wall_piece_opens_nothing()
    {
        var r = new Room("Level1");
        r.MatchAll(4, wall: true);
        Assert.False(r.SinkZoom.ActiveSelf);
        Assert.False(r.Door.ActiveSelf);
        // The fourth piece completes the set in Level1 too and resets the counter; just the
        // opening depends on the scene.
        Assert.Equal(0, r.F.Manager.counter);
    }
}
