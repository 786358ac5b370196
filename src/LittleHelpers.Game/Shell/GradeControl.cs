using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Game.Presentation;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// Dresses one object of an activity scene for the grade picked on the home screen: its picture,
/// place, visibility, input, colour, or which one of several variants shows. Every list is indexed
/// by grade; an empty list leaves that side of the object alone.
/// </summary>
public class GradeControl : Component
{
    public Sprite?[] mySprs = Array.Empty<Sprite?>();
    public SceneObject?[] myPoses = Array.Empty<SceneObject?>();
    public bool[] isVisible = Array.Empty<bool>();
    public bool[] isEnable = Array.Empty<bool>();
    public Color[] myClrs = Array.Empty<Color>();
    public SceneObject?[] objs = Array.Empty<SceneObject?>();
    public string levelMode = "";
    public int grade;

    protected override void Start() => InitSetup();

    public void InitSetup()
    {
        grade = CurrentGrade.Read(Runtime.Services.Prefs);
        int g = grade;
        if (Has(mySprs, nameof(mySprs)) && mySprs[g] is { } spr) SceneObject.SetSprite(spr, 100f, true);
        if (Has(myPoses, nameof(myPoses)) && myPoses[g] is { } place) SceneObject.SetPosition(place);
        if (Has(isVisible, nameof(isVisible))) SceneObject.SetActive(isVisible[g]);
        if (Has(isEnable, nameof(isEnable))) SceneObject.EnableDrag(isEnable[g]);
        if (Has(myClrs, nameof(myClrs))) SceneObject.SetColor(myClrs[g]);
        if (Has(objs, nameof(objs)))
        {
            foreach (var o in objs) o?.SetActive(false);
            objs[g]?.SetActive(true);
        }
    }

    // A stored grade the list has no entry for (a short list, or a grade from a newer build) leaves
    // that list alone rather than stopping the scene.
    private bool Has<T>(T[] list, string name)
    {
        if (list.Length == 0) return false;
        if (grade >= 0 && grade < list.Length) return true;
        Log.Once($"grade-control:{SceneObject.Path}:{name}", LogLevel.Warning,
            $"GradeControl on '{SceneObject.Path}': {name} has no entry for grade {grade} (it holds {list.Length})");
        return false;
    }
}
