/*
 * Writes a clip as a .wav file and reads it back, both sides counting on one fixed 44-byte header
 * with no search for chunks, so a change to the layout in Write needs the same change in Read.
 */
using System.Text;
using Difframa.Engine.Audio;

namespace Difframa.Game.Tests.Sounds;

// 16-bit PCM .wav files, so the clips can be opened in an editor and looked at.
internal static class Wav_file
{
    public static void Write(string path, AudioClip clip)
    {
        var data = clip.Data;
        using var w = new BinaryWriter(File.Create(path));
        int bytes = data.Length * 2;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The size field leaves out itself and the tag before it: 44 - 8 = 36.
        w.Write(36 + bytes);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.Frequency);
        w.Write(clip.Frequency * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(bytes);
        // Clamping first keeps a loud sample from overflowing the short: 1.5 is stored as 32767,
        // -1 as -32767.
        foreach (var s in data) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }

    // Channels, rate and samples (scaled back to -1..1) of a file written by Write.
    public static (int Channels, int Rate, float[] Samples) Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        if (Encoding.ASCII.GetString(r.ReadBytes(4)) != "RIFF") throw new InvalidDataException("not RIFF");
        r.ReadInt32();
        if (Encoding.ASCII.GetString(r.ReadBytes(8)) != "WAVEfmt ") throw new InvalidDataException("not WAVE");
        r.ReadInt32();
        r.ReadInt16();
        int channels = r.ReadInt16();
        int rate = r.ReadInt32();
        // Skips the byte rate (4 bytes) and the block align (2).
        r.ReadBytes(6);
        if (r.ReadInt16() != 16) throw new InvalidDataException("not 16-bit");
        r.ReadBytes(4);
        // Two bytes a sample, all channels together.
        int count = r.ReadInt32() / 2;
        var samples = new float[count];
        for (int i = 0; i < count; i++) samples[i] = r.ReadInt16() / (float)short.MaxValue;
        return (channels, rate, samples);
    }
}
