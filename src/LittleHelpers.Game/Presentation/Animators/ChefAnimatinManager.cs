using LittleHelpers.Engine;
using LittleHelpers.Engine.Animation;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>Sets the chef's pose for the scene it stands in: stirring at home and in the kitchens, wiping elsewhere.</summary>
public class ChefAnimatinManager : Component
{
    public Animator? ChefAnimator;
    public string LevelName = "";

    protected override void Awake() => ChefAnimator = GetComponent<Animator>();

    protected override void Start()
    {
        LevelName = Runtime.ActiveScene.Name;
        if (ChefAnimator is null)
        {
            Log.Warning($"ChefAnimatinManager on '{SceneObject.Path}' has no Animator");
            return;
        }
        var (spoon, wiper, wiper2) = PoseFor(LevelName);
        Set("spoon", spoon);
        Set("wiper", wiper);
        Set("wiper2", wiper2);
    }

    /// <summary>The bools a scene sets; null leaves that bool as it is.</summary>
    public static (bool? spoon, bool? wiper, bool? wiper2) PoseFor(string scene) => scene switch
    {
        "Home" => (true, null, false),
        "Selection" => (false, true, false),
        "Level1" or "Level2" => (false, true, null),
        "Level4" or "Level4n" or "Kitchen" => (true, false, false),
        _ => (false, null, false),
    };

    private void Set(string parameter, bool? value)
    {
        if (value is bool v) ChefAnimator!.SetBool(parameter, v);
    }
}
