/*
 * Recolours an arrow and hands it to a looping move towards a target. OnEnable starts the swing
 * once per showing, unless isOnUpdate leaves it to Update, which asks for it again every frame;
 * isAnimate must be set for either.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>An arrow that swings back and forth towards <see cref="moveToObj"/>, optionally re-coloured when it shows.</summary>
public class ArrowAnimate : Component
{
    public SceneObject? Arrow;
    public SceneObject? moveToObj;
    public bool isAnimate;
    public bool isColorChange;
    public bool isOnUpdate;
    public float AnimSpeed = 0.3f;
    public Sprite[] arrowSprs = Array.Empty<Sprite>();
    public Color ArrowColor = Color.White;

    protected override void OnEnable()
    {
        if (Arrow is null) return;
        if (isColorChange)
        {
            Arrow.SetColor(ArrowColor);
            // Index 1 is the recoloured look, so the list needs at least two sprites; with fewer,
            // only the tint changes.
            if (arrowSprs.Length > 1) SpriteTarget.Set(Arrow, arrowSprs[1]);
        }
        if (isAnimate && !isOnUpdate) Swing();
    }

    protected override void Update()
    {
        if (isAnimate && isOnUpdate && Arrow is not null) Swing();
    }

    private void Swing()
    {
        if (Arrow is not { } arrow || moveToObj is null) return;
        arrow.moveToLoop(arrow, moveToObj, AnimSpeed);
    }
}
