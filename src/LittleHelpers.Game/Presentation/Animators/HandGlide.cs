using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>The hand's glide from a thing to where it goes, as last started.</summary>
public readonly record struct HandGlide(SceneObject From, SceneObject To, float Seconds);
