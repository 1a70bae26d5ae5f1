/*
 * Write lays out a 44-byte header and then the samples, in one pass, which works because the
 * data's length is known beforehand.
 */
using System.Runtime.InteropServices;

namespace PimHoblins.Playtest;

/// <summary>Saves recordings as uncompressed WAV files.</summary>
internal static class WaveFile
{
    /// <summary>
    /// The bytes after the size field and before the samples: 4 for "WAVE", 8 + 16 for the format
    /// chunk, 8 for the data chunk's tag and length.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;
    private const int FormatBytes = 16;
    private const short Uncompressed = 1;
    private const short Channels = 2;
    private const short BitsPerSample = 16;
    /// <summary>
    /// 2 channels of 16 bits make 4 bytes.
    /// </summary>
    private const short BytesPerFrame = Channels * BitsPerSample / 8;

    public static void Write(string path, Recording recording)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var data = MemoryMarshal.AsBytes(recording.Samples);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Uncompressed);
        file.Write(Channels);
        file.Write(Recording.SampleRate);
        file.Write(Recording.SampleRate * BytesPerFrame);
        file.Write(BytesPerFrame);
        file.Write(BitsPerSample);
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
