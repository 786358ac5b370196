/*
 * Tests Typewritter, which reveals a dialogue line word by word at wordsPerSecond. Each
 * StartTyping call types the line at InfoStep; when it is complete the step moves on and either
 * the continue button or, after the last line, the next button appears. In a conversation it also
 * works with Popupchange, which picks the speaker's portrait and LipControl. The constructor wires
 * a fresh typer for each test, and a test must fill Dialogues and run one frame before typing.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.Rendering;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Animators;

public class TypewritterTests
{
    private const float Frame = 1f / 60;

    private readonly Runtime _rt = new(seed: 1);
    private readonly Text _label;
    private readonly SceneObject _continue;
    private readonly SceneObject _next;
    private readonly Typewritter _type;

    public TypewritterTests()
    {
        _label = _rt.CreateObject("Label").AddComponent<Text>();
        _continue = _rt.CreateObject("Continue");
        _next = _rt.CreateObject("Next");
        _continue.SetActive(false);
        _next.SetActive(false);
        _type = _rt.CreateObject("Typer").AddComponent<Typewritter>();
        _type.InfoTxt = _label;
        _type.continueBtn = _continue;
        _type.NextBtn = _next;
        // At two words a second a word is due every 0.5 s, and the times in the tests build on
        // that.
        _type.wordsPerSecond = 2;
    }

    private void Run(float seconds)
    {
        // Rounds because the float division may land just under a whole number, and a plain cast
        // would then lose a frame: 1.6 s must give 96 steps.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) _rt.Step(Frame);
    }

    [Fact]
    public void Two_words_a_second_show_three_words_after_1_6_s_and_the_continue_button_after_the_line()
    {
        _type.Dialogues = new() { "one two three four five", "six" };
        _rt.Step(Frame);
        _type.StartTyping();
        Assert.Equal("", _label.text);

        // Words are due at 0.5, 1.0 and 1.5 s, and the fourth not before 2.0 s, so 1.6 s shows
        // three.
        Run(1.6f);
        Assert.Equal("one two three", _label.text);
        Assert.True(_type.istyping);

        // This brings the total to 2.6 s, just past the fifth word at 2.5 s.
        Run(1.0f);
        Assert.Equal("one two three four five", _label.text);
        Assert.False(_type.istyping);
        // The step already points at the second line, which the next StartTyping will type.
        Assert.Equal(1, _type.InfoStep);
        Assert.True(_continue.ActiveSelf);
        Assert.False(_next.ActiveSelf);

        _type.StartTyping();
        Assert.False(_continue.ActiveSelf);
        Run(0.6f);
        Assert.Equal("six", _label.text);
        // No line is left after this one, so the next button comes up in place of the continue
        // button.
        Assert.True(_next.ActiveSelf);
    }

    [Fact]
    public void A_line_without_spaces_shows_nothing_until_the_first_word_is_due_then_all_of_it()
    {
        _type.Dialogues = new() { "Hooray!" };
        _rt.Step(Frame);
        _type.StartTyping();

        // The single word is due at 0.5 s: nothing shows at 0.45 s, and the whole line is there at
        // 0.55 s.
        Run(0.45f);
        Assert.Equal("", _label.text);
        Assert.True(_type.istyping);

        Run(0.1f);
        Assert.Equal("Hooray!", _label.text);
        Assert.False(_type.istyping);
        Assert.True(_next.ActiveSelf);
    }

    [Fact]
    public void In_a_conversation_each_line_shows_its_speakers_portrait_and_moves_their_lips()
    {
        var portrait = _rt.CreateObject("Portrait");
        portrait.AddComponent<RectTransform>();
        var portraitImg = portrait.AddComponent<Image>();
        var lips = new[] { Lips("LipsA"), Lips("LipsB") };
        var pop = _rt.CreateObject("Pop").AddComponent<Popupchange>();
        pop.popup = portrait;
        pop.lips = lips;
        pop.popupSpr = new[] { new Sprite("helper", 200, 200), new Sprite("friend", 200, 200) };
        pop.characterOrder = new[] { 1, 0 };
        // The two components need references to each other, so the link is set in both directions.
        pop.type = _type;
        _type.pop = pop;
        _type.isConversation = true;
        _type.Dialogues = new() { "hi", "hello" };
        _rt.Step(Frame);

        _type.StartTyping();
        Assert.Equal("friend", portraitImg.sprite!.Name);
        Assert.Same(lips[1], _type.lipCtrl);
        var mouth = new List<string>();
        for (int i = 0; i < 36; i++)
        {
            _rt.Step(Frame);
            var name = lips[1].myImg!.sprite?.Name;
            // Keeps only changes of sprite, which turns 36 frames into the order in which the
            // mouth shapes follow each other.
            if (name is not null && (mouth.Count == 0 || mouth[^1] != name)) mouth.Add(name);
        }
        Assert.Equal(new[] { "m0", "m1", "m2", "m1", "m0" }, mouth.Take(5));

        // The one-word line was done at about 0.5 s, so by now the lips have stopped and rest on
        // the first shape.
        Run(0.3f);
        Assert.Equal("m0", lips[1].myImg!.sprite!.Name);
        _type.StartTyping();
        Assert.Equal("helper", portraitImg.sprite!.Name);
        Assert.Same(lips[0], _type.lipCtrl);
    }

    /// <summary>
    /// Builds a mouth with three shapes; the Image goes on before LipControl, whose myImg the test
    /// reads.
    /// </summary>
    private LipControl Lips(string name)
    {
        var o = _rt.CreateObject(name);
        o.AddComponent<RectTransform>();
        o.AddComponent<Image>();
        var lip = o.AddComponent<LipControl>();
        lip.isScriptControl = true;
        lip.sprs0 = new[] { new Sprite("m0", 120, 70), new Sprite("m1", 120, 70), new Sprite("m2", 120, 70) };
        return lip;
    }
}
