using Brimlode.Engine.Audio;

namespace Brimlode.Desktop.Audio;

/// <summary>Renders a sound recipe to 16-bit mono samples. Pure and deterministic: the same recipe, the same samples.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    public static short[] Render(SoundRecipe recipe, int sampleRate = SampleRate)
    {
        int total = 0;
        foreach (var tone in recipe.tones) total += FrameCount(tone, sampleRate);
        var samples = new short[Math.Max(1, total)];
        // Noise is seeded by the name so a recipe always sounds the same.
        uint noise = (uint)StableHash(recipe.name) | 1u;
        int at = 0;
        foreach (var tone in recipe.tones)
        {
            int n = FrameCount(tone, sampleRate);
            double phase = 0;
            float endFreq = tone.endFrequency > 0 ? tone.endFrequency : tone.frequency;
            for (int i = 0; i < n; i++)
            {
                float t = i / (float)sampleRate;
                float progress = n > 1 ? i / (float)(n - 1) : 0f;
                float freq = tone.frequency + (endFreq - tone.frequency) * progress;
                // Noise has no pitch, so its frequency is free; any other note at zero frequency is a rest.
                float wave = tone.frequency <= 0 && tone.waveform != Waveform.Noise ? 0f : Wave(tone.waveform, phase, ref noise);
                phase += freq / sampleRate;
                phase -= Math.Floor(phase);
                float level = Envelope(tone, t) * tone.volume * recipe.volume;
                samples[at + i] = (short)Math.Clamp(MathF.Round(wave * level * 0.8f * short.MaxValue), short.MinValue, short.MaxValue);
            }
            at += n;
        }
        return samples;
    }

    static int FrameCount(Tone tone, int sampleRate) => Math.Max(0, (int)MathF.Round(tone.duration * sampleRate));

    static float Wave(Waveform waveform, double phase, ref uint noise)
    {
        switch (waveform)
        {
            case Waveform.Square: return phase < 0.5 ? 1f : -1f;
            case Waveform.Triangle: return (float)(4.0 * Math.Abs(phase - 0.5) - 1.0);
            case Waveform.Noise:
                noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
                return noise / (float)uint.MaxValue * 2f - 1f;
            default: return (float)Math.Sin(phase * 2.0 * Math.PI);
        }
    }

    /// <summary>Rises over the attack and falls over the release, so notes start and end without clicks.</summary>
    static float Envelope(Tone tone, float t)
    {
        float up = tone.attack > 0 ? Math.Min(1f, t / tone.attack) : 1f;
        float left = tone.duration - t;
        float down = tone.release > 0 ? Math.Clamp(left / tone.release, 0f, 1f) : 1f;
        return up * down;
    }

    static int StableHash(string s)
    {
        unchecked
        {
            int h = (int)2166136261;
            foreach (char c in s ?? "") h = (h ^ c) * 16777619;
            return h;
        }
    }
}
