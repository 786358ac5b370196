namespace LittleHelpers.Engine.Storage;

/// <summary>
/// One player's profile: the store it keeps its preferences in (a slot, 0 to 3) and the picture the game
/// shows for it. An empty picture is the game's own default one.
/// </summary>
public sealed record ProfileEntry(int Slot, string Picture);
