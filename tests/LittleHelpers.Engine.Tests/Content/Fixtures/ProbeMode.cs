/*
 * Gives Probe.mode two names, which the error for an unknown value lists.
 */
namespace LittleHelpers.Engine.Tests.Content.Fixtures;

public enum ProbeMode { Idle, Busy }
