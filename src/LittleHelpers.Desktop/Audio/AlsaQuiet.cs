using System.Runtime.InteropServices;

namespace LittleHelpers.Desktop.Audio;

/// <summary>
/// Without a sound card, ALSA writes dozens of lines of its own to the console while the audio device
/// is looked for, before the game's single "running silent" line. A handler that drops them keeps the
/// console to that one line; where there is no ALSA this does nothing.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    private static bool _done;

    public static void Apply()
    {
        if (_done || !OperatingSystem.IsLinux()) return;
        _done = true;
        try
        {
            SetHandler(&Ignore);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: nothing to quiet.
        }
    }

    // ALSA's handler is variadic; ignoring every argument is safe under the C calling convention.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int err, byte* format) { }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
