/*
 * Holds mono 16-bit sound and converts it to and from WAV bytes. Header defines the one accepted
 * layout for both directions: ToWav puts it before the samples, and FromWav rebuilds it from the
 * file's sample rate and length and demands the same bytes. A change to Header therefore also
 * changes which files can be read.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vardok.Platform;

/// <summary>A sound: one channel of 16-bit samples.</summary>
public sealed class AudioClip : Asset
{
    private const int HeaderLength = 44;

    /// <summary>
    /// The sample bytes without the header. They are a slice of the memory given to FromWav, so
    /// changing that memory changes the sound.
    /// </summary>
    private readonly ReadOnlyMemory<byte> data;

    private AudioClip(ReadOnlyMemory<byte> data, int sampleRate)
    {
        this.data = data;
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(data.Span);

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>Reads a mono 16-bit WAV file as <see cref="ToWav"/> writes it, without copying the samples.</summary>
    public static AudioClip FromWav(ReadOnlyMemory<byte> wav)
    {
        var bytes = wav.Span;
        // The sample rate lies at byte 24. A file too short for a header gets 0, which the next
        // check refuses.
        var sampleRate = bytes.Length < HeaderLength ? 0 : BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]);
        // Stereo, other sample sizes, extra chunks and a wrong length all differ from the rebuilt
        // header; a file of 48 bytes must state 4 bytes of data.
        if (sampleRate <= 0 || !bytes[..HeaderLength].SequenceEqual(Header(sampleRate, bytes.Length - HeaderLength)))
            throw new InvalidDataException("The sound is not a whole mono 16-bit WAV file.");
        return new AudioClip(wav[HeaderLength..], sampleRate);
    }

    public static byte[] ToWav(ReadOnlySpan<short> samples, int sampleRate) =>
        [.. Header(sampleRate, samples.Length * sizeof(short)), .. MemoryMarshal.AsBytes(samples)];

    private static byte[] Header(int sampleRate, int dataLength)
    {
        const short Pcm = 1,
            Channels = 1,
            BytesPerSample = 2,
            BitsPerSample = 16;
        const int FormatLength = 16;
        var header = new byte[HeaderLength];
        // The stream cannot grow past the array, and each constant's type sets how many bytes are
        // written, so the fields must add up to 44.
        using var writer = new BinaryWriter(new MemoryStream(header));
        writer.Write("RIFF"u8);
        // RIFF counts what follows its first 8 bytes: 36 plus the data.
        writer.Write(HeaderLength - 8 + dataLength);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatLength);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataLength);
        return header;
    }
}
