/*
 * Turns a button's panel name into one of the scene's panels and passes it to PanelHandler, which
 * presents it.
 */
using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell.Panels;

/// <summary>Buttons that open a panel by name through the presenter: "Privacy", "Moregame" or "BigAd".</summary>
public class PanelControl : Component
{
    public PanelHandler? panelHndlr;
    public SceneObject? privacyPanel;
    public SceneObject? moregamePanel;
    public SceneObject? bigAdPanel;

    public void ShowPanel(string name)
    {
        var panel = name switch
        {
            "Privacy" => privacyPanel,
            "Moregame" => moregamePanel,
            "BigAd" => bigAdPanel,
            _ => null,
        };
        // An unknown name, an unassigned panel and a missing handler all end in this warning;
        // matching is case-sensitive, so "privacy" finds nothing.
        if (panel is null || panelHndlr is null)
        {
            Log.Warning($"PanelControl on '{SceneObject.Path}': nothing to show for '{name}'");
            return;
        }
        panelHndlr.ShowPanel(panel);
    }
}
