using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// The hint the hand last gave, as seen on screen: where it stood and how it was turned, the glide it
/// ran (if any), and the thing it was about: the glide's start, or what took taps under its fingertip.
/// </summary>
public sealed record HintSnapshot(Vector3 Position, Vector3 Rotation, HandGlide? Glide, SceneObject? Subject);
