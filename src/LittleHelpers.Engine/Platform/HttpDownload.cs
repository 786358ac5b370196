namespace LittleHelpers.Engine.Platform;

/// <summary>
/// One running request. The network side fills it in on a worker thread; the game's routine only
/// polls <see cref="IsDone"/>, which turns true after the result fields are in place.
/// </summary>
public sealed class HttpDownload : IDownload
{
    private volatile bool _done;
    private string? _error;
    private byte[]? _bytes;
    private string? _text;

    internal HttpDownload(string address) { Address = address; }

    public string Address { get; }
    public bool IsDone => _done;
    public string? Error => _done ? _error : null;
    public byte[]? Bytes => _done ? _bytes : null;
    public string? Text => _done ? _text : null;
    /// <summary>Completes when the download ends either way; for hosts and tests that may block.</summary>
    public Task Completion => _completion.Task;

    private readonly TaskCompletionSource _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    // The first outcome wins: the timer and the request may both try to end the download.
    private int _claimed;

    /// <summary>True for the one caller that may end the download.</summary>
    internal bool TryClaim() => Interlocked.Exchange(ref _claimed, 1) == 0;

    internal void Succeed(byte[] bytes, string text)
    {
        _bytes = bytes;
        _text = text;
        _done = true;
        _completion.TrySetResult();
    }

    internal void Fail(string error)
    {
        _error = error;
        _done = true;
        _completion.TrySetResult();
    }
}
