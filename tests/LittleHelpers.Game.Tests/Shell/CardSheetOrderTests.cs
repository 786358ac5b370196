/*
 * Rebuilds the draw list of each activity scene with its hint card open and fails if anything
 * drawn after the card's sheet lies outside the card and the settings panel. Each scene is tried
 * at grades 0 and 3 in a fresh host, and the failure message lists the paths of the objects found
 * over the sheet.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Shell;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Shell;

/// <summary>While a hint card is up, the scene stays beneath its sheet: only the card and the gear draw over it.</summary>
public class CardSheetOrderTests
{
    [Theory]
    [InlineData("L1")]
    [InlineData("Park")]
    [InlineData("PetCorner")]
    [InlineData("Cook")]
    [InlineData("Breakfast")]
    [InlineData("DressFriend")]
    [InlineData("Pantry")]
    [InlineData("Bedroom")]
    [InlineData("Shed")]
    [InlineData("Workbench")]
    [InlineData("CraftTable")]
    [InlineData("Bath")]
    [InlineData("Playroom")]
    [InlineData("Yard")]
    [InlineData("Locks")]
    [InlineData("L2")]
    public void Nothing_of_the_scene_draws_over_an_open_cards_sheet(string scene)
    {
        foreach (int grade in new[] { 0, 3 })
        {
            using var host = ShippedContent.Host();
            host.Prefs.SetInt("Grade", grade);
            host.Load(scene).RunSeconds(1f);
            var card = host.Object($"/Canvas/Popups/Popup{grade}");
            var sheet = card.GetComponent<CardMask>()!.Sheet!;
            // Texts change while the scene plays (a counter, a typed line): let them show first.
            var list = new DrawList(host.Runtime);
            list.Rebuild();
            // The list is in draw order, so with the sheet at index 40 the entries from 41 on draw
            // over it. First throws when the sheet is not drawn at all, so a missing sheet fails
            // the test too.
            int at = Enumerable.Range(0, list.Count).First(i => list[i].Component.SceneObject == sheet);
            var over = list.Items.Skip(at + 1)
                .Select(i => i.Component.SceneObject)
                .Where(o => !IsUnder(o, card) && !IsUnder(o, host.Object("/SettingPanel")))
                .Select(o => o.Path)
                .ToList();
            Assert.True(over.Count == 0, $"{scene}, grade {grade}: over the sheet: {string.Join(", ", over)}");
        }
    }

    /// <summary>
    /// Walks up the parents starting with the object itself, so the card and the settings panel
    /// count as being under themselves and are left out along with their children.
    /// </summary>
    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }
}
