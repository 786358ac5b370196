using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// Marks a card (a panel, a popup) as closed by the back key: while its object is shown, back runs
/// <see cref="onBack"/> (the card's own close) instead of opening the exit dialog.
/// </summary>
public class BackCloses : Component, ICloseOnBack
{
    public ActionList onBack = new();

    public bool IsOpen => IsActiveAndEnabled;

    public void CloseOnBack() => onBack.Invoke();
}
