using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// Five frame sets, one per character look, and an optional place per look. The eyes and the lips
/// both pick a look by id and then flip frames of the set in use.
/// </summary>
public abstract class LookFrames : Component
{
    public Sprite[] sprs0 = Array.Empty<Sprite>();
    public Sprite[] sprs1 = Array.Empty<Sprite>();
    public Sprite[] sprs2 = Array.Empty<Sprite>();
    public Sprite[] sprs3 = Array.Empty<Sprite>();
    public Sprite[] sprs4 = Array.Empty<Sprite>();
    public Sprite[] curSprs = Array.Empty<Sprite>();
    /// <summary>One object per look giving position and scale; empty keeps the object where it is.</summary>
    public SceneObject?[] myPos = Array.Empty<SceneObject?>();

    public Image? myImg;

    /// <summary>Chooses frame set <paramref name="n"/>; ids outside 0..4 keep the set in use.</summary>
    public void SetSprite(int n)
    {
        curSprs = n switch
        {
            0 => sprs0,
            1 => sprs1,
            2 => sprs2,
            3 => sprs3,
            4 => sprs4,
            _ => curSprs,
        };
    }

    public void SetPosition(int n)
    {
        if (myPos.Length == 0) return;
        if (n < 0 || n >= myPos.Length || myPos[n] is not { } place)
        {
            Log.Warning($"{GetType().Name} on '{SceneObject.Path}': myPos has no entry {n}");
            return;
        }
        Transform.Position = place.Transform.Position;
        Transform.LocalScale = place.Transform.LocalScale;
    }

    /// <summary>Shows frame <paramref name="index"/> of the set in use at its own size.</summary>
    protected void ShowFrame(int index)
    {
        if (index >= curSprs.Length)
        {
            Log.Once($"frames:{SceneObject.Path}", LogLevel.Warning,
                $"{GetType().Name} on '{SceneObject.Path}': frame set has {curSprs.Length} frames, needs 3");
            return;
        }
        CommonManager.SetSprite(SceneObject, curSprs[index], 100);
    }

    protected static Vector3 Uniform(float s) => new(s);
}
