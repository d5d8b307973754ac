using System.Buffers.Binary;
using NVorbis;

namespace Foothold.Desktop.Audio;

/// <summary>Reads an Ogg Vorbis file as 16-bit samples. A looping one runs on from its last sample into its first.</summary>
internal sealed class OggDecoder(string file, bool loops) : IDisposable
{
    private const int SamplesAtOnce = 4096;

    private readonly float[] samples = new float[SamplesAtOnce];
    private VorbisReader reader = new(file);
    private bool isAtStart = true;

    public int SampleRate => reader.SampleRate;

    public int Channels => reader.Channels;

    /// <summary>Fills the buffer and returns the number of bytes written, which falls short only at the end.</summary>
    public int Read(Span<byte> buffer)
    {
        var written = 0;
        while (written < buffer.Length)
        {
            var count = reader.ReadSamples(samples, 0, Math.Min(samples.Length, (buffer.Length - written) / sizeof(short)));
            if (count == 0 && !Rewind())
                break;

            isAtStart = count == 0;
            foreach (var sample in samples.AsSpan(0, count))
            {
                BinaryPrimitives.WriteInt16LittleEndian(buffer[written..], (short)(sample * short.MaxValue));
                written += sizeof(short);
            }
        }

        return written;
    }

    public byte[] ReadToEnd()
    {
        using var all = new MemoryStream();
        var buffer = new byte[SamplesAtOnce * sizeof(short)];
        while (Read(buffer) is > 0 and var count)
            all.Write(buffer, 0, count);
        return all.ToArray();
    }

    public void Dispose() => reader.Dispose();

    private bool Rewind()
    {
        if (!loops || isAtStart)
            return false;

        reader.Dispose();
        reader = new VorbisReader(file);
        return true;
    }
}
