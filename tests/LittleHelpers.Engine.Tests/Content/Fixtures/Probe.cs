/*
 * Acts as the target for content loading tests: YAML sets its fields by name, and action lists
 * call its operations. Each operation adds a line to calls, so a test can see what ran and with
 * which argument.
 */
using System.Numerics;
using LittleHelpers.Engine.Audio;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;

namespace LittleHelpers.Engine.Tests.Content.Fixtures;

/// <summary>A component with one field of every kind content can set, and operations that record their calls.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Field names are the keys used in YAML, so renaming one breaks the scenes and expected
    /// messages in the tests.
    /// </summary>
    public int number;
    public float speed;
    public bool flag;
    /// <summary>
    /// Starts non-null, so a value left alone can be told from one set to null.
    /// </summary>
    public string? word = "default";
    public ProbeMode mode;
    public Vector2 v2;
    public Vector3 v3;
    public Color tint;
    public Sprite? picture;
    public AudioClip? sound;
    public SceneObject? other;
    public Transform? otherTransform;
    public Probe? peer;
    public Image? image;
    public Graphic? graphic;
    public Component? any;
    public int[] numbers = Array.Empty<int>();
    public List<SceneObject> objects = new();
    public List<ProbeNested> nested = new();
    public ProbePoint point;
    public float? maybe = 1f;
    public ActionList done = new();
    public List<ActionList> steps = new();
    public int Level { get; set; }

    public List<string> calls = new();
    public bool awakeSawPeer;

    /// <summary>
    /// Records whether the reference to the peer was already bound when Awake ran.
    /// </summary>
    protected internal override void Awake() => awakeSawPeer = peer is not null;

    public void Ping() => calls.Add("Ping");
    public void TakeInt(int n) => calls.Add($"int {n}");
    public void TakeFloat(float f) => calls.Add($"float {f}");
    public void TakeString(string s) => calls.Add($"string {s}");
    public void TakeBool(bool b) => calls.Add($"bool {b}");
    public void TakeObject(SceneObject o) => calls.Add($"object {o.Path}");
}
