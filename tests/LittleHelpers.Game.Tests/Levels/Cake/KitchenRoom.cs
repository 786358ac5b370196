using LittleHelpers.Engine;
using LittleHelpers.Engine.Hosting;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Game.Levels.Cake;
using LittleHelpers.Game.Tests.Playthroughs;

namespace LittleHelpers.Game.Tests.Levels.Cake;

/// <summary>
/// A shipped kitchen scene loaded headless, with its manager and short ways to reach its objects; on
/// disposal it fails the test if anything was logged as an error.
/// </summary>
public sealed class KitchenRoom : IDisposable
{
    public KitchenRoom(string scene = "Kitchen")
    {
        Host = ShippedContent.Host();
        Host.Load(scene);
        Host.Step();
        M = Host.Get<MakingManager>("/Level");
    }

    public HeadlessHost Host { get; }
    public MakingManager M { get; }

    public SceneObject this[string path] => Host.Object(path);

    public void Run(float seconds) => Host.RunSeconds(seconds);

    public static bool ColliderOn(SceneObject? o) => o?.GetComponent<Collider2D>()?.Enabled == true;

    public static void Arm(SceneObject o) => o.GetComponent<Collider2D>()!.Enabled = true;

    public void Dispose()
    {
        var errors = Host.Errors().ToList();
        Host.Dispose();
        if (errors.Count > 0) throw new Xunit.Sdk.XunitException("The kitchen logged errors:" + Environment.NewLine + string.Join(Environment.NewLine, errors));
    }
}
