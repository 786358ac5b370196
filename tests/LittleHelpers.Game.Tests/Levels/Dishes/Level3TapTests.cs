/*
 * Plays two pieces of the shipped third level with taps in place of drags. Level3 starts a host
 * with the tap-to-place setting on; each test then brings the room to the stage it needs, taps a
 * piece, taps its place and reads the manager's counter. Both also require that the host logged no
 * errors.
 */
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Game.Levels.Dishes;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Dishes;

/// <summary>The dish room's canvas pieces played by taps alone: a tap lifts the piece, a tap on its place puts it there.</summary>
public sealed class Level3TapTests
{
    private static HeadlessHost Level3()
    {
        var host = ShippedContent.Host();
        // Set before the scene loads, so that anything reading the setting at its start already
        // finds it on.
        host.Prefs.SetInt(SettingsManager.TapToPlaceKey, 1);
        host.Load("Level3");
        host.RunSeconds(0.5f);
        return host;
    }

    [Fact]
    public void A_puzzle_piece_goes_onto_its_place_by_two_taps()
    {
        using var host = Level3();
        var plates = host.Get<PlateManager>("/Plates");
        plates.PartOn();
        // The pieces cannot be picked up until three seconds after PartOn, so an earlier tap would
        // miss them.
        host.RunSeconds(3.2f);

        host.Tap("/Tasks/Parts/PopUp4/partGrid/Cell0/P4");
        host.Tap("/Tasks/Parts/PopUp4/Places/P4");
        host.RunSeconds(1f);

        Assert.Equal(1, plates.PartCounter);
        Assert.Empty(host.Errors());
    }

    [Fact]
    public void A_design_goes_onto_the_floor_by_two_taps_after_its_category_is_tapped()
    {
        using var host = Level3();
        var plates = host.Get<PlateManager>("/Plates");
        // Brings the design stage about without playing the washing, puzzle and cabin first; the
        // list may hold empty entries.
        foreach (var obj in plates.DecoObjs) obj?.SetActive(true);
        host.Object("/Design/SelectionGrid").Transform.Position = PlateManager.GridIn;

        host.Tap("/Design/SelectionGrid/Cell0/floor");
        host.RunSeconds(1.2f);
        host.Tap("/Design/FloorGrid/Cell2/Gridfloor");
        // The second tap goes to a point on the floor rather than to an object's path.
        host.Tap(new System.Numerics.Vector2(-2, -2.8f));
        host.RunSeconds(1.5f);

        Assert.Equal(1, plates.DecCounter);
        Assert.Equal("dishes/floor_2", host.Get<LittleHelpers.Engine.UI.Image>("/Back/Floor").sprite!.Name);
        Assert.Empty(host.Errors());
    }
}
