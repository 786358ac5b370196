/*
 * Checks that Show cancels a PanelSwitch's closing that is still under way.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Tests.Shell;

public class PanelSwitchTests
{
    [Fact]
    public void A_card_shown_again_while_it_shrinks_away_stays_shown_at_its_own_size()
    {
        var rt = new Runtime();
        var card = rt.CreateObject("Card");
        // A scale other than 1 shows that the card returns to its own size.
        card.Transform.LocalScale = new Vector3(0.8f);
        var panel = card.AddComponent<PanelSwitch>();
        rt.Step(1f / 60);

        panel.Close();
        for (int i = 0; i < 12; i++) rt.Step(1f / 60);
        panel.Show();
        // A leftover close would have switched the card off by now.
        for (int i = 0; i < 60; i++) rt.Step(1f / 60);

        Assert.True(card.ActiveSelf);
        Assert.Equal(0.8f, card.Transform.LocalScale.X, 3);
    }
}
