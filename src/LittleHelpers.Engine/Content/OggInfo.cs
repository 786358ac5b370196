using System.Buffers.Binary;
using LittleHelpers.Engine.Audio;

namespace LittleHelpers.Engine.Content;

/// <summary>
/// Ogg Vorbis files stay on disk for the window host to decode; only the header is read here, for the
/// clip's rate, channels and length (the last page's sample position).
/// </summary>
public static class OggInfo
{
    public static AudioClip Read(string path, string name)
    {
        var data = File.ReadAllBytes(path);
        int channels = 0, rate = 0;
        int ident = data.AsSpan().IndexOf("\u0001vorbis"u8);
        if (ident >= 0 && ident + 16 <= data.Length)
        {
            channels = data[ident + 11];
            rate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(ident + 12, 4));
        }
        float length = 0;
        int last = data.AsSpan().LastIndexOf("OggS"u8);
        if (last >= 0 && last + 14 <= data.Length && rate > 0)
        {
            long granule = BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(last + 6, 8));
            if (granule > 0) length = (float)granule / rate;
        }
        return new AudioClip(name, path, null, rate, channels) { Length = length };
    }
}
