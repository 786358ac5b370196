using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Shell;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>A picture that belongs to the host's look, so it follows the grade: one sprite per grade.</summary>
public class GradeSprite : Component
{
    public Sprite[] sprs = Array.Empty<Sprite>();

    protected override void Awake()
    {
        int grade = CurrentGrade.Read(Runtime.Services.Prefs);
        if (grade < 0 || grade >= sprs.Length)
        {
            Log.Warning($"GradeSprite on '{SceneObject.Path}': no sprite for grade {grade}");
            return;
        }
        SpriteTarget.Set(SceneObject, sprs[grade]);
    }
}
