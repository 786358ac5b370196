using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Dishes;

namespace LittleHelpers.Game.Tests.Levels.Dishes;

/// <summary>
/// The sink of the dish room on the level fixture: three dirty plates, the foam at the washing place
/// (the sponge's target), the sponge, the tap button and the two pop-ups.
/// </summary>
public sealed class DishRoom : IDisposable
{
    public LevelFixture Level { get; } = new("Level3");
    public Runtime Rt => Level.Rt;
    public PlateManager M { get; }
    public SceneObject Foam { get; }
    public PlateDrage Sponge { get; }
    public Button Water { get; }
    public SceneObject WashingPopUp { get; }
    public SceneObject PlacingPopUp { get; }
    public Sprite Clean { get; } = new("clean", 1, 1);

    public DishRoom()
    {
        M = Rt.CreateObject("Plates").AddComponent<PlateManager>();
        M.PlateWashing = Level.Obj("PlateWashing", active: false);
        WashingPopUp = Level.Obj("PopUp2", M.PlateWashing);
        WashingPopUp.Transform.Position = new Vector3(0, 7, 0);
        M.DirtPlate1 = Level.Body("DirtPlate1", x: 0, y: 0, trigger: false);
        M.DirtPlate2 = Level.Body("DirtPlate2", x: 4, y: -2, trigger: false);
        M.DirtPlate3 = Level.Body("DirtPlate3", x: 5, y: -2, trigger: false);
        M.cleanPlate = Clean;
        Foam = Level.Body("soapFoam", "plate", 0, 0);
        Foam.GetComponent<SpriteRenderer>()!.color = Color.White.WithAlpha(0);
        M.Soap = Foam;
        M.statusSlider = Rt.CreateObject("Bar").AddComponent<Slider>();
        Sponge = Level.Item<PlateDrage>("yellosponge", x: -4, y: 0);
        Level.Obj("Foam", Sponge.SceneObject, active: false);
        M.sponge = Sponge.SceneObject;
        Water = Rt.CreateObject("WaterButton").AddComponent<Button>();
        M.waterButton = Water;
        M.waterParticles = Level.Obj("Water", active: false);
        M.PuzzleButton = Level.Body("PuzzleButton", trigger: false);
        M.PlacingPlate2 = Level.Obj("PlacingPlate2", active: false);
        PlacingPopUp = Level.Obj("PopUp3", M.PlacingPlate2);
        PlacingPopUp.Transform.Position = new Vector3(0, 7, 0);
    }

    public void Dispose() => Level.Dispose();

    public bool Washed(SceneObject plate) => plate.GetComponent<SpriteRenderer>()!.sprite == Clean;

    public static bool ColliderOn(SceneObject o) => o.GetComponent<Collider2D>()!.Enabled;

    public static void SetCollider(SceneObject o, bool on) => o.GetComponent<Collider2D>()!.Enabled = on;

    /// <summary>One contact event per call, as the physics steps give them.</summary>
    public void Scrub(int events)
    {
        for (int i = 0; i < events; i++) M.plateCollider(Foam);
        Level.Step();
    }

    /// <summary>Scrubs the plate at the sink clean, taps the tap and lets the rinse run out.</summary>
    public void WashOne()
    {
        Scrub(459);
        Level.Run(1.1f);
        M.WaterNull();
        Level.Run(PlateManager.RinseSeconds + 1.2f);
    }
}
