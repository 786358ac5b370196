/*
 * Converts between float samples and WAV bytes. Writing builds a fixed 44-byte header plus mono
 * data in one array and sends it to the stream in a single call. Reading loads the whole file,
 * checks the RIFF/WAVE tags, then steps from chunk to chunk: the fmt chunk must come first,
 * because its values are needed to return the samples of the first data chunk. Content that does
 * not fit raises InvalidDataException, to which the path overload adds the file name.
 */
using System.Buffers.Binary;
using System.Text;

namespace LittleHelpers.SoundForge.Wav;

/// <summary>Reads and writes the plain RIFF/WAVE files the game ships: 16-bit PCM.</summary>
public static class WavFile
{
    public static void Write(string path, float[] samples, int sampleRate)
    {
        // GetFullPath comes first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = File.Create(path);
        Write(stream, samples, sampleRate);
    }

    /// <summary>
    /// The stream stays open afterwards; closing it is up to the caller.
    /// </summary>
    public static void Write(Stream stream, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");

        const int channels = 1;
        const int bits = 16;
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span[0..4]);
        // The RIFF size leaves out its own tag and size field: 44 - 8 = 36 header bytes, plus the
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVE", span[8..12]);
        Encoding.ASCII.GetBytes("fmt ", span[12..16]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 Hz gives 44100 * 1 * 16 / 8 = 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], bits);
        Encoding.ASCII.GetBytes("data", span[36..40]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], ToPcm16(samples[i]));
        stream.Write(bytes);
    }

    /// <summary>
    /// Clamps first, so an overload flattens at full scale instead of wrapping to the opposite
    /// sign. Scaling by 32767 maps -1 to -32767, so -32768 is never written.
    /// </summary>
    public static short ToPcm16(float sample)
    {
        double s = Math.Clamp((double)sample, -1.0, 1.0);
        return (short)Math.Round(s * short.MaxValue);
    }

    public static WavData Read(string path)
    {
        try
        {
            return Read(File.ReadAllBytes(path));
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>Walks the chunks, so files from other tools (with LIST or fact chunks) read too.</summary>
    public static WavData Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE"))
            throw new InvalidDataException("not a RIFF/WAVE file");

        int rate = 0, channels = 0, bits = 0;
        bool haveFormat = false;
        int pos = 12;
        while (pos + 8 <= file.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(file[(pos + 4)..]);
            int body = pos + 8;
            // An open size of 0xFFFFFFFF reads as -1 here and lands in this branch. Only a data
            // chunk is cut to the bytes present; for other chunks the position of the next one
            // would be unknown.
            if (size < 0 || body + size > file.Length)
            {
                // Some writers leave the data size open when streaming; take what is there.
                if (Tag(file, pos, "data")) size = file.Length - body;
                else throw new InvalidDataException($"chunk at byte {pos} runs past the end of the file");
            }

            if (Tag(file, pos, "fmt "))
            {
                if (size < 16) throw new InvalidDataException("fmt chunk is too short");
                int format = BinaryPrimitives.ReadInt16LittleEndian(file[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(file[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(file[(body + 4)..]);
                int byteRate = BinaryPrimitives.ReadInt32LittleEndian(file[(body + 8)..]);
                int blockAlign = BinaryPrimitives.ReadInt16LittleEndian(file[(body + 12)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(file[(body + 14)..]);
                if (format != 1 || bits != 16)
                    throw new InvalidDataException($"only 16-bit PCM is supported (format {format}, {bits} bits)");
                if (channels < 1 || rate <= 0)
                    throw new InvalidDataException($"bad format: {channels} channels at {rate} Hz");
                // The derived fields must agree with the others: 16-bit stereo at 44100 Hz needs a
                // block of 4 and 176400 bytes per second.
                if (blockAlign != channels * bits / 8 || byteRate != rate * blockAlign)
                    throw new InvalidDataException($"inconsistent fmt chunk: {rate} Hz, {byteRate} bytes/s, block {blockAlign}");
                haveFormat = true;
            }
            else if (Tag(file, pos, "data"))
            {
                if (!haveFormat) throw new InvalidDataException("data chunk comes before the fmt chunk");
                // Halving the size drops an odd last byte. Dividing by 32767 mirrors ToPcm16, so a
                // sample that Write stored as 16384 becomes 16384 again when written back.
                var samples = new float[size / 2];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file[(body + i * 2)..]) / (float)short.MaxValue;
                return new WavData(rate, channels, bits, samples);
            }
            // Chunks start on even offsets, so an odd size is followed by one pad byte: a body at
            // 20 with size 5 puts the next chunk at 26.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException(haveFormat ? "no data chunk" : "no fmt chunk");
    }

    /// <summary>
    /// The length check makes a tag that would run past the end a plain mismatch instead of an
    /// index error.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> file, int at, string tag) =>
        at + 4 <= file.Length && file[at] == tag[0] && file[at + 1] == tag[1] && file[at + 2] == tag[2] && file[at + 3] == tag[3];
}
