/*
 * Exercises the thought bubble of DreamControl: a call to ShowDream puts the next word in the
 * label and shows the bubble, which later shrinks away by itself. The words are shuffled once at
 * start, so the fields must be filled before the first step, and the same order then repeats.
 */
using LittleHelpers.Engine;
using LittleHelpers.Engine.UI;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Tests.Animators;

public class DreamControlTests
{
    [Fact]
    public void The_bubble_shows_every_word_once_in_an_order_fixed_at_start_then_repeats_it()
    {
        var rt = new Runtime(seed: 7);
        var bubble = rt.CreateObject("Bubble");
        bubble.Transform.LocalScale = new System.Numerics.Vector3(0.8f);
        var label = rt.CreateObject("Word", bubble).AddComponent<Text>();
        var dream = rt.CreateObject("Dreamer").AddComponent<DreamControl>();
        dream.dream = bubble;
        dream.dreamTxt = label;
        dream.words = new() { "cake", "ball", "star", "boat", "tree" };
        rt.Step(1f / 60);
        Assert.False(bubble.ActiveSelf);

        var seen = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            dream.ShowDream();
            seen.Add(label.text);
            // 150 frames are 2.5 s, long enough for the bubble to finish shrinking before the next
            // word.
            for (int f = 0; f < 150; f++) rt.Step(1f / 60);
        }

        // Sorting both sides ignores the shuffled order, so this proves that the first five calls
        // gave each word once.
        Assert.Equal(dream.words.OrderBy(w => w), seen.Take(5).OrderBy(w => w));
        Assert.Equal(seen.Take(5), seen.Skip(5));
        // Shown at its own scale, then shrunk away after 1.4 s.
        Assert.Equal(0f, bubble.Transform.LocalScale.X, 3);
        dream.ShowDream();
        // 62 frames are about 1.03 s, before the shrinking begins. The bubble must be back at 0.8
        // although the previous showing left it at 0, so its own scale has to be remembered.
        for (int f = 0; f < 62; f++) rt.Step(1f / 60);
        Assert.Equal(0.8f, bubble.Transform.LocalScale.X, 2);
    }
}
