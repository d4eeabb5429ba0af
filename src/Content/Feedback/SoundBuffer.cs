using RunwayRush.Engine;

namespace RunwayRush.Content.Feedback;

/// <summary>
/// A mono mixing buffer for the synthesised sounds: voices are rendered into it one after another
/// (each a function of its own local time, called once per sample in order, so a voice may keep
/// filter state in its closure), then the mix is scaled to a peak and turned into a clip.
/// A looping buffer wraps a voice's tail round to its start, so a loop has no seam and no click.
/// </summary>
public sealed class SoundBuffer
{
    public const int Rate = 22050;

    private readonly float[] _data;
    private readonly bool _wrap;

    public SoundBuffer(float seconds, bool wrap = false)
    {
        _data = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        _wrap = wrap;
    }

    public int Length => _data.Length;

    public float Seconds => _data.Length / (float)Rate;

    /// <summary>
    /// Adds <paramref name="voice"/>(t) for t from 0 to <paramref name="duration"/>, starting at
    /// <paramref name="start"/> seconds, times <paramref name="gain"/>; the last 4 ms are faded out
    /// so a cut voice never clicks.
    /// </summary>
    public void Add(float start, float duration, float gain, Func<float, float> voice)
    {
        int first = (int)MathF.Round(start * Rate);
        int count = (int)MathF.Round(duration * Rate);
        int fade = Math.Min(count, (int)(0.004f * Rate));
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (_wrap) at = ((at % _data.Length) + _data.Length) % _data.Length;
            else if (at < 0 || at >= _data.Length) continue;
            float edge = i >= count - fade ? (count - i) / (float)fade : 1f;
            _data[at] += voice(i / (float)Rate) * gain * edge;
        }
    }

    /// <summary>Scales the mix so its loudest sample is <paramref name="peak"/> and makes the clip.</summary>
    public AudioClip ToClip(string name, float peak = 0.85f)
    {
        float max = 0f;
        foreach (float s in _data) max = MathF.Max(max, MathF.Abs(s));
        float k = max > 1e-6f ? peak / max : 0f;
        var samples = new float[_data.Length];
        for (int i = 0; i < samples.Length; i++) samples[i] = _data[i] * k;
        return new AudioClip(name, samples, Rate);
    }
}
