namespace RunwayRush.Content.Feedback;

/// <summary>
/// A one-pole filter for one voice (it keeps the last output): <see cref="Low"/> passes what lies
/// below the cut-off, <see cref="High"/> what lies above it. Use one instance for one of the two.
/// </summary>
public sealed class OnePole(float cutoffHz)
{
    private readonly float _k = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SoundBuffer.Rate);
    private float _y;

    public float Low(float x) => _y += _k * (x - _y);

    public float High(float x) => x - Low(x);
}
