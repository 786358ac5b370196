/*
 * Builds the objects that DecoManager works on and wires them into its fields, so glass tests need
 * no scene file. The constructor wires everything before a test steps the runtime. A test then
 * usually calls Confirm to choose a glass, Press to pour a colour and Run to let time pass, and
 * reads the exposed arrays and objects. Small, Big, Streams and Buttons are the same arrays the
 * manager holds, so a change made on either side is seen by both.
 */
using System.Numerics;
using LittleHelpers.Engine;
using LittleHelpers.Engine.Physics;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Levels.Decoration;

namespace LittleHelpers.Game.Tests.Levels.Decoration;

/// <summary>A glass level built in code: four small and four big glasses, a stream and a layer per colour.</summary>
public sealed class GlassFixture : IDisposable
{
    public const float Frame = 1f / 60;

    public LevelFixture Level { get; }
    public Runtime Rt => Level.Rt;
    public DecoManager M { get; }
    public SceneObject[] Small { get; } = new SceneObject[4];
    public SceneObject[] Big { get; } = new SceneObject[4];
    public ParticleEffect[] Streams { get; } = new ParticleEffect[4];
    public SceneObject[] Buttons { get; } = new SceneObject[4];
    public SceneObject Tick, DoneTick, DecoButtons, Panel, Grid;

    public GlassFixture()
    {
        Level = new LevelFixture("GlassDeco");
        M = Rt.CreateObject("Level").AddComponent<DecoManager>();
        Grid = Rt.CreateObject("Grid");
        Tick = Hidden(Rt.CreateObject("TickButton", Grid));
        for (int i = 0; i < 4; i++)
        {
            Small[i] = Rt.CreateObject("Glass" + (i + 1), Grid);
            Small[i].Tag = "Player";
            Small[i].Transform.Position = new Vector3(i * 2, -2, 0);
            // The big glass shares the name of its small one and its index, which is how Confirm
            // can return Big[glass].
            Big[i] = Hidden(Rt.CreateObject("Glass" + (i + 1)));
            // Slush has to be created before the targets: tests reach the layer holder as the
            // glass's first child.
            Rt.CreateObject("Slush", Big[i]);
            foreach (var t in new[] { "StrawCollider", "CandyCollider", "RibbonCollider" })
            {
                var target = Rt.CreateObject(t, Big[i]);
                // Alpha 0 hides the target until a decoration is put on it, and the collider
                // starts off so that no drop lands early.
                target.AddComponent<Image>().color = new Color(1, 1, 1, 0);
                target.AddComponent<BoxCollider2D>().Enabled = false;
            }
            Streams[i] = Rt.CreateObject("Stream" + i).AddComponent<ParticleEffect>();
            Streams[i].playOnAwake = false;
            // The streams stand at x = -1.5, -0.5, 0.5 and 1.5, centred on 0.
            Streams[i].Transform.Position = new Vector3(i - 1.5f, 0, 0);
            Buttons[i] = Hidden(Rt.CreateObject("Colour" + i));
        }
        // The inactive parent keeps the layers out of sight while they are not in a glass.
        var layers = Hidden(Rt.CreateObject("Layers"));
        // Only a Filled image is cut off by fillAmount, which is what shows the level of the
        // slush.
        SceneObject Layer(string n) { var l = Rt.CreateObject(n, layers); l.AddComponent<Image>().type = ImageType.Filled; return l; }
        M.greenLayer = Layer("g1"); M.OrangeLayer = Layer("o1"); M.blueLayer = Layer("b1"); M.yellowLayer = Layer("y1");
        M.greenLayer2 = Layer("g2"); M.OrangeLayer2 = Layer("o2"); M.blueLayer2 = Layer("b2"); M.yellowLayer2 = Layer("y2");
        M.Glasses = Small;
        M.Glasses2 = Big;
        M.Grid = Grid;
        M.GridTickButton = Tick;
        M.slusheParticles = Streams;
        M.SlushButtons = Buttons;
        M.decoButtons = DecoButtons = Hidden(Rt.CreateObject("DecoButtons"));
        M.decos = new SceneObject?[] { Hidden(Rt.CreateObject("Ribbons")), Hidden(Rt.CreateObject("Straws")), Hidden(Rt.CreateObject("Candies")) };
        M.TickButton = DoneTick = Hidden(Rt.CreateObject("DoneTick"));
        M.CompletePanel = Panel = Hidden(Rt.CreateObject("CompletePanel"));
        // Just two straws have pictures here; a test relies on straw_7 having none.
        M.Straws = new Sprite?[] { new("glassdeco/straw_0", 80, 260), new("glassdeco/straw_1", 80, 260) };
    }

    public void Dispose() => Level.Dispose();

    public static SceneObject Hidden(SceneObject o) { o.SetActive(false); return o; }

    public void Run(float seconds, float frame = Frame)
    {
        // Time is turned into whole frames, so 1.7 s at 60 fps is 102 steps. Rounding keeps a
        // float quotient slightly below a whole number from losing a frame; less than half a frame
        // runs nothing.
        for (int i = 0, n = (int)MathF.Round(seconds / frame); i < n; i++) Rt.Step(frame);
    }

    /// <summary>Picks the glass and confirms it, as the row's press and the tick do.</summary>
    public SceneObject Confirm(int glass)
    {
        // Six frames pass first, so the manager has been stepped before it is asked for a glass.
        Run(0.1f);
        M.ChangeGlass(Small[glass]);
        M.GridTickClick();
        return Big[glass];
    }

    /// <summary>A colour button pressed as the scene binds it: the colour first, then the pour.</summary>
    public void Press(int colour)
    {
        // The order matters, since StartFilling pours nothing without a layer made by a colour
        // press. Numbers other than 0, 1 and 2 pour yellow.
        switch (colour)
        {
            case 0: M.GreenSlushePressed(); break;
            case 1: M.OrangeSlushePressed(); break;
            case 2: M.BlueSlushePressed(); break;
            default: M.YellowSlushePressed(); break;
        }
        M.StartFilling();
    }

    public SceneObject Target(SceneObject glass, string name) => glass.Transform.Find(name)!.SceneObject;

    /// <summary>A carried item with a picture, as the panels hold them.</summary>
    public SceneObject Item(string name, string sprite, string tag = "Untagged")
    {
        // The item has no collider or drag component; a test that needs a real contact adds them
        // itself.
        var o = Rt.CreateObject(name);
        o.Tag = tag;
        o.AddComponent<Image>().sprite = new Sprite(sprite, 100, 100);
        return o;
    }
}
