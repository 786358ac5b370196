using System.Runtime.InteropServices;

namespace LittleHelpers.Desktop.Hosting;

/// <summary>
/// The C heap behind the GL driver and the picture libraries: software GL keeps textures in it, and
/// the textures of a scene left behind, once freed, stay with the process unless the heap is trimmed.
/// </summary>
internal static partial class NativeHeap
{
    private static bool _unavailable;

    /// <summary>Gives free C-heap memory back to the system (glibc); does nothing elsewhere.</summary>
    public static void Trim()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true; // not glibc (musl): nothing to trim this way
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
