/*
 * The value selects which branch PlaythroughRunner takes for a step.
 */
namespace LittleHelpers.Engine.Hosting;

public enum PlaythroughStepKind { Wait, WaitUntil, Tap, Hold, Press, Release, Drag, Rub, Back, Capture, Check, Load }
