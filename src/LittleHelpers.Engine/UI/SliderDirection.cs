namespace LittleHelpers.Engine.UI;

/// <summary>Which way a slider or scroll bar grows from its minimum.</summary>
public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
