using LittleHelpers.Engine;

namespace LittleHelpers.Game.Presentation.Animators;

/// <summary>
/// A child who cannot read may not know to tap the continue arrow: a finished line waits
/// <see cref="seconds"/> for that tap, then the talk goes on by itself, so it always ends.
/// </summary>
public class LinesGoOn : Component
{
    public Typewritter? type;
    public float seconds = 2f;

    private float _waited;

    protected override void Update()
    {
        if (type?.continueBtn is not { } next || !next.ActiveInHierarchy)
        {
            _waited = 0;
            return;
        }
        _waited += Time.DeltaTime;
        if (_waited < seconds) return;
        _waited = 0;
        type.StartTyping();
    }
}
