namespace LittleHelpers.Game.Levels;

/// <summary>Which trigger call a contact row answers.</summary>
public enum ContactPhase { Enter, Stay, Exit }
