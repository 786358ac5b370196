using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Presentation;

/// <summary>The record an item carries: its id and group, its button and parts, whether it may be dragged.</summary>
public class ObjManager : Component
{
    public SceneObject? obj;
    public SceneObject? btn;
    public Image? myImg;
    public Animator? myAC;
    public ParticleEffect? myParticle;
    public int myID;
    public int myGroup;
    public int rewardPrice;
    public bool isDragable;
    public SceneObject?[] myParts = Array.Empty<SceneObject?>();

    public Vector3 myStartPos;

    protected override void Start() => myStartPos = Transform.LocalPosition;
}
