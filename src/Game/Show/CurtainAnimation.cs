using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Show;

/// <summary>
/// The curtain's skeletal animation: a rig of cloth strips (bones) that spread to close the
/// curtain and gather to open it, each a little behind the leading edge, overshooting and swaying
/// as cloth does. Two animations, played once: "animation2" draws the curtain closed,
/// "animation3" draws it open. Posed by code every frame on game time; nothing here draws.
/// </summary>
public class CurtainAnimation : Behaviour
{
    public const string Close = "animation2";
    public const string Open = "animation3";

    public List<CurtainBone> bones = new();
    public float closeSeconds = 1.2f;
    public float openSeconds = 1.4f;
    /// <summary>Sway of a strip at the end of a move, canvas units.</summary>
    public float swayAmplitude = 14f;

    /// <summary>0 open, 1 closed.</summary>
    public float closedness;

    private string _current = "";
    private float _time;
    private float _from;
    private float _to;
    private float _duration;

    public string CurrentAnimation => _current;

    public bool IsPlaying => _current.Length > 0;

    /// <summary>Plays one of the two animations once from the curtain's present state; an unknown name does nothing.</summary>
    public void PlayOnce(string name)
    {
        if (name != Close && name != Open) return;
        _current = name;
        _time = 0f;
        _from = closedness;
        _to = name == Close ? 1f : 0f;
        _duration = name == Close ? closeSeconds : openSeconds;
        Pose(0f);
    }

    /// <summary>Stops any animation and holds the curtain at <paramref name="value"/> (0 open, 1 closed).</summary>
    public void Hold(float value)
    {
        _current = "";
        closedness = MathUtil.Clamp01(value);
        for (int i = 0; i < bones.Count; i++) PoseBone(bones[i], closedness, 0f);
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        _time += Time.DeltaTime;
        Pose(_time);
        if (_time >= TotalSeconds()) _current = "";
    }

    private float TotalSeconds()
    {
        float lag = 0f;
        foreach (var b in bones) lag = MathF.Max(lag, b.lag);
        return _duration + lag + 0.6f;
    }

    private void Pose(float t)
    {
        for (int i = 0; i < bones.Count; i++)
        {
            var b = bones[i];
            float k = MathUtil.Clamp01((t - b.lag) / _duration);
            float eased = OutBack(k);
            float value = _from + (_to - _from) * eased;
            // After its move a strip keeps swinging a little, dying away over 0.6 s.
            float after = MathF.Max(0f, t - b.lag - _duration);
            float sway = after > 0f ? MathF.Sin(after * 18f + b.phase) * MathF.Max(0f, 1f - after / 0.6f) : MathF.Sin(k * MathF.PI) * 0.6f;
            PoseBone(b, value, sway * swayAmplitude);
        }
        float lead = MathUtil.Clamp01(t / _duration);
        closedness = _from + (_to - _from) * MathUtil.Clamp01(lead);
    }

    private static void PoseBone(CurtainBone b, float value, float sway)
    {
        var pos = Vector2.Lerp(b.openPos, b.closedPos, value);
        b.strip.AnchoredPosition = pos + new Vector2(sway, 0f);
        float width = b.openWidth + (b.closedWidth - b.openWidth) * value;
        b.strip.SizeDelta = new Vector2(width, b.strip.SizeDelta.Y);
    }

    // Starts gently, passes the end by a few per cent and settles: cloth carried by its weight.
    private static float OutBack(float k)
    {
        const float s = 0.9f;
        float smooth = k * k * (3f - 2f * k);
        float x = smooth - 1f;
        return 1f + (s + 1f) * x * x * x + s * x * x;
    }
}
