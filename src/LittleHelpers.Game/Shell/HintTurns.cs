using LittleHelpers.Engine;
using LittleHelpers.Game.Presentation.Animators;

namespace LittleHelpers.Game.Shell;

/// <summary>
/// One hint at a time: a card over the scene goes first, then a helper's talk, and only then the
/// pointers (the hand, the arrows). Cards and talks sign in while they show; kept for the runtime,
/// so the ones of an ended scene drop out by themselves.
/// </summary>
public sealed class HintTurns
{
    private readonly List<Component> _cards = new();
    private readonly List<Typewritter> _talks = new();

    public static HintTurns Of(Runtime runtime) => runtime.RunValues.Get<HintTurns>();

    public void CardShown(Component card) => SignIn(_cards, card);
    public void CardGone(Component card) => _cards.Remove(card);
    public void TalkShown(Typewritter talk) => SignIn(_talks, talk);
    public void TalkGone(Typewritter talk) => _talks.Remove(talk);

    /// <summary>A card is up: everything else waits for it to close.</summary>
    public bool CardUp
    {
        get
        {
            _cards.RemoveAll(Gone);
            return _cards.Count > 0;
        }
    }

    /// <summary>A helper's talk is up, from its first line until it folds away (one not started holds nothing).</summary>
    public bool Talking
    {
        get
        {
            _talks.RemoveAll(Gone);
            foreach (var t in _talks)
                if (t.fullText.Length > 0) return true;
            return false;
        }
    }

    /// <summary>The hand and the arrows keep out of sight while a card or a talk has the turn.</summary>
    public bool PointersWait => CardUp || Talking;

    private static void SignIn<T>(List<T> list, T item) where T : Component
    {
        if (!list.Contains(item)) list.Add(item);
    }

    private static bool Gone(Component c) => c.IsDestroyed || c.SceneObject.IsDestroyed || !c.SceneObject.ActiveInHierarchy;
}
