using System.Collections;

namespace LittleHelpers.Game.Ads;

/// <summary>
/// An ad service for headless runs and tests: each load takes the next scripted answer for its
/// format (a fill, an error or no fill); loads can be held until <see cref="Release"/>.
/// </summary>
public sealed class ScriptedAdService : IAdService
{
    private readonly Dictionary<AdFormat, Queue<string?>> _answers = new();
    private int _served;

    /// <summary>Answer used when nothing is queued: null fills, any other text is the load error.</summary>
    public string? DefaultAnswer { get; set; }
    /// <summary>Holds loads until <see cref="Release"/>, as a slow network would.</summary>
    public bool HoldLoads { get; set; }
    public bool Initialized { get; private set; }
    public List<AdFormat> Requests { get; } = new();
    public List<AdRequest> SentRequests { get; } = new();
    public const string NoFill = "\0no fill";

    public ScriptedAdService Fill(AdFormat format) => Enqueue(format, null);
    public ScriptedAdService Fail(AdFormat format, string error) => Enqueue(format, error);
    public ScriptedAdService Empty(AdFormat format) => Enqueue(format, NoFill);

    public void Release() => HoldLoads = false;

    public IEnumerator Initialize(AdRequestConfiguration configuration, Action onComplete)
    {
        Initialized = true;
        onComplete();
        yield break;
    }

    public IEnumerator Load(AdFormat format, AdRequest request, Action<HouseAd?, string?> done)
    {
        Requests.Add(format);
        SentRequests.Add(request);
        while (HoldLoads) yield return null;
        var answer = _answers.TryGetValue(format, out var queue) && queue.Count > 0 ? queue.Dequeue() : DefaultAnswer;
        if (answer == NoFill) done(null, null);
        else if (answer is not null) done(null, answer);
        else done(new HouseAd(format, $"scripted {format} {++_served}", "https://littlehelpers.example/levels/kitchen", null), null);
    }

    private ScriptedAdService Enqueue(AdFormat format, string? answer)
    {
        if (!_answers.TryGetValue(format, out var queue)) _answers[format] = queue = new Queue<string?>();
        queue.Enqueue(answer);
        return this;
    }
}
