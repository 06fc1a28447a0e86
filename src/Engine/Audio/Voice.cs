namespace Difframa.Engine.Audio;

/// <summary>One playing instance of a clip: the clip of a source, or one of its one-shots.</summary>
internal sealed class Voice
{
    public Voice(AudioClip clip, float volumeScale = 1f)
    {
        Clip = clip;
        VolumeScale = volumeScale;
    }

    public AudioClip Clip { get; }

    /// <summary>Read position in clip frames.</summary>
    public double Position;

    public float VolumeScale;

    /// <summary>Gains reached at the end of the last mixed block; the next block ramps from them.</summary>
    public float GainLeft, GainRight;

    /// <summary>False until the first block is mixed: a sound starts at its full gain, so attacks stay sharp.</summary>
    public bool Mixed;

    /// <summary>Speed and wrap of the last block, kept so a fade-out after a stop can go on the same way.</summary>
    public double LastStep;
    public bool LastLoop;

    public bool Ended;

    public bool Audible => Mixed && (GainLeft > 0f || GainRight > 0f);

    public Voice CloneForFade() => new(Clip, VolumeScale)
    {
        Position = Position,
        GainLeft = GainLeft,
        GainRight = GainRight,
        Mixed = true,
        LastStep = LastStep,
        LastLoop = LastLoop,
    };

    /// <summary>Moves the read position on by <paramref name="frames"/> output frames without mixing.</summary>
    public void Advance(int frames, double step, bool loop)
    {
        LastStep = step;
        LastLoop = loop;
        double end = Position + frames * step;
        int length = Clip.Samples;
        if (end >= length)
        {
            if (!loop || length == 0)
            {
                Position = length;
                Ended = true;
                return;
            }
            end %= length;
        }
        Position = end;
    }

    /// <summary>
    /// Adds <paramref name="frames"/> frames of this voice into an interleaved stereo buffer,
    /// ramping the gains linearly from the last block's to the targets, and advances.
    /// </summary>
    public void Mix(Span<float> stereo, int frames, double step, bool loop, float targetLeft, float targetRight)
    {
        LastStep = step;
        LastLoop = loop;
        float gl = Mixed ? GainLeft : targetLeft;
        float gr = Mixed ? GainRight : targetRight;
        float dl = (targetLeft - gl) / frames;
        float dr = (targetRight - gr) / frames;
        var data = Clip.RawData;
        int length = Clip.Samples;
        double origin = Position;
        int i = 0;
        if (length == 0) Ended = true;
        else if (Clip.Channels == 1)
        {
            for (; i < frames; i++)
            {
                double p = origin + i * step;
                if (p >= length)
                {
                    if (!loop) { Ended = true; break; }
                    origin -= length * Math.Floor(p / length);
                    p = origin + i * step;
                }
                int i0 = (int)p;
                float frac = (float)(p - i0);
                int i1 = i0 + 1;
                float s0 = data[i0];
                float s1 = i1 < length ? data[i1] : loop ? data[0] : 0f;
                float s = s0 + (s1 - s0) * frac;
                float ramp = i;
                stereo[2 * i] += s * (gl + dl * ramp);
                stereo[2 * i + 1] += s * (gr + dr * ramp);
            }
        }
        else
        {
            for (; i < frames; i++)
            {
                double p = origin + i * step;
                if (p >= length)
                {
                    if (!loop) { Ended = true; break; }
                    origin -= length * Math.Floor(p / length);
                    p = origin + i * step;
                }
                int i0 = (int)p;
                float frac = (float)(p - i0);
                int i1 = i0 + 1;
                if (i1 >= length) i1 = loop ? 0 : -1;
                float l0 = data[2 * i0], r0 = data[2 * i0 + 1];
                float l1 = i1 >= 0 ? data[2 * i1] : 0f, r1 = i1 >= 0 ? data[2 * i1 + 1] : 0f;
                float ramp = i;
                stereo[2 * i] += (l0 + (l1 - l0) * frac) * (gl + dl * ramp);
                stereo[2 * i + 1] += (r0 + (r1 - r0) * frac) * (gr + dr * ramp);
            }
        }
        Mixed = true;
        GainLeft = targetLeft;
        GainRight = targetRight;
        if (Ended)
        {
            Position = length;
            return;
        }
        double end = origin + frames * step;
        if (end >= length)
        {
            if (!loop) { Position = length; Ended = true; return; }
            end %= length;
        }
        Position = end;
    }
}
