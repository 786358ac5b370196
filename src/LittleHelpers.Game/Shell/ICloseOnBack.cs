namespace LittleHelpers.Game.Shell;

/// <summary>A card over the scene that the back key closes instead of opening the exit dialog.</summary>
public interface ICloseOnBack
{
    bool IsOpen { get; }
    void CloseOnBack();
}
