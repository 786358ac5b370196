/*
 * Tests WavFile in both directions through memory streams. Files made by Write are checked byte by
 * byte against the fixed header layout and then read back. The remaining tests alter such a file,
 * either adding a chunk the reader must skip or damaging it so that the reader must refuse.
 */
using System.Buffers.Binary;
using System.Text;
using LittleHelpers.SoundForge.Wav;

namespace LittleHelpers.SoundForge.Tests;

public class WavFileTests
{
    [Theory]
    [InlineData(22050)]
    [InlineData(44100)]
    public void Written_file_has_a_standard_header_and_reads_back_the_same_samples(int rate)
    {
        // Covers both ends of the range and, with 0.00003, a value of about one 16-bit step.
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 0.00003f, 0.25f];
        using var stream = new MemoryStream();
        WavFile.Write(stream, samples, rate);
        byte[] bytes = stream.ToArray();

        // Fields other players read directly, at their fixed offsets.
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out the first 8 bytes, which are the tag and the size field itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: one channel of two bytes per sample, so 44,100 for a rate of 22,050.
        Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Sample 3 is 1.0, found after the 44-byte header at 2 bytes a sample; it must reach full
        // scale without wrapping to a negative value.
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 3 * 2)));

        var back = WavFile.Read(bytes);
        Assert.Equal((rate, 1, 16), (back.SampleRate, back.Channels, back.BitsPerSample));
        Assert.Equal(samples.Length, back.Samples.Length);
        // Rounding to 16 bits may move a sample by up to one step, so exact equality is not asked
        // for.
        for (int i = 0; i < samples.Length; i++)
            Assert.InRange(back.Samples[i] - samples[i], -1f / 32767, 1f / 32767);
    }

    [Fact]
    public void Reader_skips_chunks_it_does_not_know()
    {
        using var stream = new MemoryStream();
        WavFile.Write(stream, [0.5f, -0.25f], 22050);
        byte[] plain = stream.ToArray();
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0]; // odd size: padded to even
        // Byte 36 is where the data chunk begins: 12 bytes of RIFF header plus 24 of fmt chunk. A
        // reader that ignored the pad byte would look for the next chunk one byte too early.
        byte[] withList = [.. plain[..36], .. list, .. plain[36..]];

        var wav = WavFile.Read(withList);

        Assert.Equal(2, wav.Samples.Length);
        Assert.Equal(0.5f, wav.Samples[0], 3);
    }

    /// <summary>
    /// Pairs a piece of the expected message with the damage that should cause it. Offset 34 holds
    /// the bits per sample and 28 the byte rate, where 88,200 contradicts the 44,100 that 22,050 Hz
    /// mono needs; cutting at 36 removes the data chunk.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> BrokenFiles => new()
    {
        { "not a RIFF/WAVE file", b => [.. "RIFX"u8, .. b[4..]] },
        { "only 16-bit PCM", b => { BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 8); return b; } },
        { "inconsistent fmt chunk", b => { BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), 88200); return b; } },
        { "no data chunk", b => b[..36] },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_files_are_refused_with_a_reason(string reason, Func<byte[], byte[]> breakIt)
    {
        using var stream = new MemoryStream();
        WavFile.Write(stream, [0.1f, 0.2f], 22050);

        // ToArray returns a fresh copy, so the damage may be done in place.
        var e = Assert.Throws<InvalidDataException>(() => WavFile.Read(breakIt(stream.ToArray())));
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }
}
