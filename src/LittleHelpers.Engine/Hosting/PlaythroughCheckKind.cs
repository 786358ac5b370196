/*
 * Lists the conditions that PlaythroughChecks.Failure can test, one case each.
 */
namespace LittleHelpers.Engine.Hosting;

public enum PlaythroughCheckKind { SceneIs, Active, Inactive, FieldEquals, PrefInt, PrefFloat, PrefString, LogContains }
