using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// A number for what the scene shows: which objects are on, their pictures, how faint they are, how
/// full a bar is and what a counter says. Two equal numbers around a drop mean the drop changed nothing
/// a child could see, which is what tells a miss from a rub that cleaned a little or a prop that dressed
/// the doll and went back to its shelf. Places are left out (things float and throb by themselves), and
/// so is whatever plays its own animation, and the objects given to leave out (the hand, the carried thing).
/// </summary>
public static class SceneFingerprint
{
    private const float Steps = 20f;

    public static int Of(Runtime runtime, params SceneObject?[] leaveOut)
    {
        var hash = new HashCode();
        foreach (var root in runtime.ActiveScene.Roots) Add(ref hash, root, leaveOut);
        return hash.ToHashCode();
    }

    private static void Add(ref HashCode hash, SceneObject obj, SceneObject?[] leaveOut)
    {
        if (obj.IsDestroyed || Array.IndexOf(leaveOut, obj) >= 0) return;
        hash.Add(obj.ActiveSelf);
        if (!obj.ActiveSelf) return;
        foreach (var c in obj.Components)
            if (c is Animator or ClipAnimation && c.Enabled) return;
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case SpriteRenderer sr:
                    hash.Add(c.Enabled);
                    hash.Add(sr.sprite?.Name);
                    hash.Add(Step(sr.color.a));
                    break;
                case Image img:
                    hash.Add(c.Enabled);
                    hash.Add(img.sprite?.Name);
                    hash.Add(Step(img.color.a * img.renderAlpha));
                    hash.Add(Step(img.fillAmount));
                    break;
                case Text t:
                    hash.Add(t.text);
                    break;
                case CanvasGroup g:
                    hash.Add(Step(g.alpha));
                    break;
            }
        }
        foreach (var child in obj.Transform.Children) Add(ref hash, child.SceneObject, leaveOut);
    }

    private static int Step(float value) => (int)MathF.Round(value * Steps);
}
