using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell;

/// <summary>The start-up loader: shows the splash for <see cref="delay"/> seconds, then the menu.</summary>
public class LoadControl : Component
{
    public const string MenuScene = "menu";

    public SceneObject? loadCtrl;
    public float delay = 2f;

    protected override void Start() => Invoke(nameof(loadHome), delay);

    public void loadHome() => Runtime.LoadScene(Profiles.PlayerProfiles.SceneAfterSplash(Runtime, MenuScene));
}
