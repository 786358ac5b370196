/*
 * Checks how a contact table picks and runs its rows. Dispatch goes through the rows of one phase
 * in the order they were added, runs each handler whose item and target both match, and returns
 * how many ran. The static table is shared by the theory cases, which works because its handlers
 * write only to the probe they are given, and each case creates its own objects.
 */
using LittleHelpers.Engine;
using LittleHelpers.Game.Levels;
using static LittleHelpers.Game.Levels.ContactMatch;

namespace LittleHelpers.Game.Tests.Levels;

public sealed class ContactTableTests : IDisposable
{
    /// <summary>
    /// Handlers append to this list, so it records both which rows ran and in what order.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Calls = new();
    }

    private readonly LevelFixture _room = new();

    public void Dispose() => _room.Dispose();

    /// <summary>
    /// A plain string matches an object's name and Tag matches its tag. The rows overlap on
    /// purpose: a brush on dust fits the first row and the Any row, which shows that a match does
    /// not end the search.
    /// </summary>
    private static readonly ContactTable<Probe> Table = new ContactTable<Probe>()
        .Enter("Brush", Tag("Dust"), (p, t) => p.Calls.Add("brush-dust:" + t.Name))
        .Enter(Any, "Strip", (p, _) => p.Calls.Add("strip"))
        .Enter(Tag("Toy"), SameNameAsItem, (p, _) => p.Calls.Add("outline"))
        .Enter(Names("Plate1", "Plate2"), "Shelf", (p, _) => p.Calls.Add("plate"))
        .Enter("Brush", Any, (p, _) => p.Calls.Add("brush-any"))
        .Stay("Brush", Tag("Dust"), (p, _) => p.Calls.Add("brush-stay"))
        .Exit("Brush", Tag("Dust"), (p, _) => p.Calls.Add("brush-exit"));

    /// <summary>
    /// In the first case the spot is tagged Dust, so the dust row and the brush-any row both run
    /// and Dispatch returns 2. The Strip row fails on the name, and the Stay and Exit rows belong
    /// to other phases.
    /// </summary>
    [Theory]
    [InlineData("Brush", "Untagged", "Spot", "Dust", ContactPhase.Enter, "brush-dust:Spot,brush-any")]
    [InlineData("Brush", "Untagged", "Spot", "Dust", ContactPhase.Stay, "brush-stay")]
    [InlineData("Brush", "Untagged", "Spot", "Dust", ContactPhase.Exit, "brush-exit")]
    [InlineData("Brush", "Untagged", "Strip", "Untagged", ContactPhase.Enter, "strip,brush-any")]
    [InlineData("Bear", "Toy", "Bear", "Untagged", ContactPhase.Enter, "outline")]
    [InlineData("Bear", "Toy", "Duck", "Untagged", ContactPhase.Enter, "")]
    [InlineData("Bear", "Untagged", "Bear", "Untagged", ContactPhase.Enter, "")]
    [InlineData("Plate2", "Untagged", "Shelf", "Untagged", ContactPhase.Enter, "plate")]
    [InlineData("Plate3", "Untagged", "Shelf", "Untagged", ContactPhase.Enter, "")]
    // A name is not a tag: an object named "Dust" is no dust spot.
    [InlineData("Brush", "Untagged", "Dust", "Untagged", ContactPhase.Enter, "brush-any")]
    public void Every_matching_row_of_the_phase_runs_in_table_order(string item, string itemTag, string target, string targetTag, ContactPhase phase, string expected)
    {
        var probe = _room.Obj(item).AddComponent<Probe>();
        probe.SceneObject.Tag = itemTag;
        var other = _room.Obj(target);
        other.Tag = targetTag;

        int ran = Table.Dispatch(probe, phase, other);

        Assert.Equal(expected, string.Join(",", probe.Calls));
        Assert.Equal(probe.Calls.Count, ran);
    }

    [Fact]
    public void A_row_sees_what_an_earlier_row_changed_on_the_target()
    {
        // The first row retags the target from Outline to Matched, so the second no longer fits
        // and the third now does. Matching therefore has to happen row by row, just before each
        // handler; collecting the matches up front would run the first two instead.
        var table = new ContactTable<Probe>()
            .Enter("Toy", Tag("Outline"), (p, t) => { t.Tag = "Matched"; p.Calls.Add("match"); })
            .Enter("Toy", Tag("Outline"), (p, _) => p.Calls.Add("second match"))
            .Enter("Toy", Tag("Matched"), (p, _) => p.Calls.Add("already matched"));
        var probe = _room.Obj("Toy").AddComponent<Probe>();
        var outline = _room.Obj("Outline");
        outline.Tag = "Outline";

        table.Dispatch(probe, ContactPhase.Enter, outline);

        Assert.Equal(new[] { "match", "already matched" }, probe.Calls);
    }
}
