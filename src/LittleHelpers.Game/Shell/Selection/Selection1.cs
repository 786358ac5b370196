using System.Collections;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;

namespace LittleHelpers.Game.Shell.Selection;

/// <summary>
/// The level selection screen: a level button bursts stars where it was pressed and opens its level
/// 1.5 s later; the home button goes home at once.
/// </summary>
public class Selection1 : Component
{
    public const float LoadDelay = 1.5f;
    public const string HomeScene = "Home";

    public ParticleEffect? burstParticles;
    public LoadSceneControl? LoadScene;
    public SceneObject? activeObject;

    private string? _loading;

    protected override void Start() => Time.TimeScale = 1f;

    public void LoadLevel(string Level)
    {
        // A second button pressed while the burst plays would change the level under the child.
        if (_loading is not null) return;
        _loading = Level;
        if (burstParticles is not null)
        {
            if (Runtime.Events.CurrentSelected is { } pressed)
            {
                var at = pressed.Transform.Position;
                burstParticles.Transform.Position = at with { Z = burstParticles.Transform.Position.Z };
            }
            burstParticles.Play();
        }
        SettingsManager.Instance?.BurstSnd();
        StartRoutine(LoadAfter(Level));
    }

    private IEnumerator LoadAfter(string level)
    {
        yield return Wait.Seconds(LoadDelay);
        Runtime.LoadScene(level);
    }

    public void Home()
    {
        Time.TimeScale = 1f;
        Runtime.LoadScene(HomeScene);
    }

    public void Levelanimation() { }
}
