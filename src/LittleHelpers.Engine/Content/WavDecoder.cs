/*
 * Decodes WAVE bytes into an AudioClip of interleaved float samples. A first pass walks the chunks
 * and picks out the format fields and the sample bytes; after checks on both, a second pass
 * converts each sample to float. Bad content raises InvalidDataException with the clip's name in
 * the message.
 */
using System.Buffers.Binary;
using LittleHelpers.Engine.Audio;

namespace LittleHelpers.Engine.Content;

/// <summary>Reads RIFF WAVE files: PCM 8, 16, 24 or 32 bit and 32-bit float, any channel count.</summary>
public static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string path, string name) => Decode(File.ReadAllBytes(path), name, path);

    public static AudioClip Decode(ReadOnlySpan<byte> data, string name, string? filePath)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"'{name}' is not a WAVE file");
        ushort format = 0, channels = 0, bits = 0;
        int rate = 0;
        ReadOnlySpan<byte> samples = default;
        bool haveFormat = false, haveData = false;
        int pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            // The declared size is cut to the bytes that remain, so an overlong or truncated chunk
            // ends at the end of the data and the cast to int cannot overflow.
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4, 4)), (uint)(data.Length - pos - 8));
            var body = data.Slice(pos + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // An extensible header keeps the real format code in the first two bytes of the
                // sub-format at offset 24, hence the minimum of 26.
                if (format == FormatExtensible && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                samples = body;
                haveData = true;
            }
            pos += 8 + size + (size & 1); // chunks are padded to even sizes
        }
        if (!haveFormat || !haveData) throw new InvalidDataException($"'{name}': a WAVE file needs 'fmt ' and 'data' chunks");
        // This must come before the divisions by channels and rate below.
        if (channels == 0 || rate <= 0) throw new InvalidDataException($"'{name}': bad channel count or sample rate");
        bool isFloat = format == FormatFloat && bits == 32;
        if (!isFloat && (format != FormatPcm || bits is not (8 or 16 or 24 or 32)))
            throw new InvalidDataException($"'{name}': unsupported WAVE format {format} with {bits} bits");

        int bytesPer = bits / 8;
        // Integer division drops any incomplete frame: 11 bytes of 16-bit stereo give 5 samples,
        // then 2 frames, so 4 samples.
        int count = samples.Length / bytesPer / channels * channels;
        var output = new float[count];
        for (int i = 0; i < count; i++)
        {
            var s = samples.Slice(i * bytesPer, bytesPer);
            // Integer samples scale to -1 up to just under 1. 8-bit data is unsigned around 128,
            // so 0 gives -1 and 128 gives 0. For 24 bits the sbyte cast carries the sign: FF FF FF
            // becomes -1 before scaling. Float samples pass through unscaled.
            output[i] = isFloat ? BinaryPrimitives.ReadSingleLittleEndian(s) : bits switch
            {
                8 => (s[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                24 => ((s[0] | (s[1] << 8) | ((sbyte)s[2] << 16))) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        // Length is in seconds, counted in frames: 88200 stereo samples at 44100 Hz give 1.
        return new AudioClip(name, filePath, output, rate, channels) { Length = (float)(count / channels) / rate };
    }
}
