using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Shell.Voice;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// A thought bubble that pops up with one word at a time: every word once, in an order drawn at
/// start, then the same order again. Each word comes with its picture and is spoken, since a
/// child who cannot read has only those.
/// </summary>
public class DreamControl : Component, ISpokenLines
{
    public const float ShowSeconds = 1.4f;

    public SceneObject? dream;
    public Text? dreamTxt;
    public List<string> words = new();
    /// <summary>The picture of each word, in the order of <see cref="words"/>.</summary>
    public Sprite?[] pictures = Array.Empty<Sprite?>();
    public Image? dreamPic;
    public SceneObject?[] poses = Array.Empty<SceneObject?>();

    public int count;
    public float dreamScale = 1f;
    public int[] randAry = Array.Empty<int>();

    private string? _shown;

    public IEnumerable<string> Lines => words;

    public string? Current => _shown;

    protected override void Start()
    {
        randAry = new int[words.Count].GenerateRandArray(0, Runtime.Random);
        if (dream is null) return;
        dreamScale = dream.Transform.LocalScale.X;
        dream.SetActive(false);
    }

    public void ShowDream()
    {
        if (dream is null || words.Count == 0 || randAry.Length != words.Count) return;
        int word = randAry[count];
        _shown = words[word];
        if (dreamTxt is not null) dreamTxt.text = _shown;
        if (dreamPic is not null && word < pictures.Length && pictures[word] is { } picture) dreamPic.sprite = picture;
        Runtime.Tweens.Stop(dream);
        if (poses.Length > 0 && poses[Runtime.Random.Range(0, poses.Length)] is { } place)
        {
            dream.Transform.Position = place.Transform.Position;
            dream.Transform.Rotation = place.Transform.Rotation;
        }
        dream.SetScale(dreamScale);
        dream.DreamShow();
        Speech.Say(Runtime, _shown, dream);
        count++;
        if (count >= words.Count) count = 0;
        CancelInvoke(nameof(HideDream));
        Invoke(nameof(HideDream), ShowSeconds);
    }

    public void HideDream()
    {
        dream?.DreamHide();
    }

    protected override void OnDisable()
    {
        if (dream is not null) Runtime.Tweens.Stop(dream);
    }
}
