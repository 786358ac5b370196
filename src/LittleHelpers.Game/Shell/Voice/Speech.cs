using LittleHelpers.Engine;

namespace LittleHelpers.Game.Shell.Voice;

/// <summary>
/// How the game says a written line: through the run's <see cref="VoicePlayer"/>. A scene opened
/// without a sound player stays silent, and the log still names each line it would have said.
/// </summary>
public static class Speech
{
    public static void Say(Runtime runtime, string? line, SceneObject? from = null, bool now = false)
    {
        if (!VoiceLines.IsWords(line)) return;
        if (VoicePlayer.Find(runtime) is { } voice) voice.Say(line!, from, now);
        else runtime.Log.Debug($"Voice: \"{line}\" unspoken, no sound player");
    }
}
