namespace LittleHelpers.Engine.Hosting;

public enum PlaythroughStepKind { Wait, WaitUntil, Tap, Press, Release, Drag, Rub, Back, Capture, Check, Load }
