using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;

namespace RunwayRush.Content.Shopping;

/// <summary>
/// The tutorial's animations, for the engine's animator (they play on real time, so they move
/// while a step holds the game still). A hand has two moving parts: "Press" (the hand picture,
/// scaled about the fingertip and, for the drag, moved) and "Ripple" (a ring at the fingertip that
/// spreads at the touch). The tap lowers the hand onto the button and lifts it again; the drag
/// presses, slides up and sways left and right as a thumb on the stick does, then lifts.
/// </summary>
public static class TutorialClips
{
    public const string Press = "Press", Ripple = "Ripple", Ring = "Ring", Wave = "Wave", Glow = "Glow", Pulse = "Pulse";

    public const float TapSeconds = 1.2f, DragSeconds = 2.6f;

    /// <summary>How far the drag moves the fingertip up from where it presses, in canvas units.</summary>
    public const float DragRise = 170f;

    /// <summary>How far the drag sways to each side at the top of its rise.</summary>
    public const float DragSway = 120f;

    /// <summary>The hands' states: the drag on the stick for step 1, the tap for every button.</summary>
    public static AnimatorController Hand()
    {
        var c = new AnimatorController { Name = "tutorial hand" };
        var tap = new AnimationClip("tap", TapSeconds, loop: true, SampleTap);
        c.AddState(CanvasTutorial.Hand0, tap);
        c.AddState(CanvasTutorial.Hand1, new AnimationClip("drag", DragSeconds, loop: true, SampleDrag));
        c.AddState(CanvasTutorial.HandLeftCabin, tap);
        c.AddState(CanvasTutorial.HandLeftPodium, tap);
        c.AddState(CanvasTutorial.HandLeftStylish, tap);
        c.AddState(CanvasTutorial.HandRightCustom, tap);
        return c;
    }

    /// <summary>The emphasis under the drag: a ring that breathes and a wave that spreads from it.</summary>
    public static AnimatorController Emphasis()
    {
        var c = new AnimatorController { Name = "tutorial emphasis" };
        c.AddState(CanvasTutorial.Emphasize1, new AnimationClip("emphasize", 1.3f, loop: true, (pose, time, _) =>
        {
            float p = time / 1.3f;
            float breathe = 1f + 0.08f * MathF.Sin(p * MathF.Tau);
            pose.SetLocalScale(Ring, new Vector3(breathe, breathe, 1f));
            float w = 0.9f + 0.7f * p;
            pose.SetLocalScale(Wave, new Vector3(w, w, 1f) * (p < 0.85f ? 1f : 0f));
        }));
        return c;
    }

    /// <summary>A gentle beat for a highlight frame or a label: "Glow" or "Pulse" grows and shrinks a few per cent.</summary>
    public static AnimatorController Beat(string state, string bone, float amount, float seconds)
    {
        var c = new AnimatorController { Name = "tutorial " + state };
        c.AddState(state, new AnimationClip(state, seconds, loop: true, (pose, time, _) =>
        {
            float s = 1f + amount * MathF.Sin(time / seconds * MathF.Tau);
            pose.SetLocalScale(bone, new Vector3(s, s, 1f));
        }));
        return c;
    }

    /// <summary>A still state: the camera hint has no motion of its own.</summary>
    public static AnimatorController Still(string state)
    {
        var c = new AnimatorController { Name = "tutorial " + state };
        c.AddState(state, new AnimationClip(state, 0f, loop: false, null));
        return c;
    }

    // Hovering (larger), down to the button, pressed (smaller), up again; the ripple spreads from the press.
    private static void SampleTap(Pose pose, float time, Animator _)
    {
        float p = time / TapSeconds;
        float s = p switch
        {
            < 0.4f => Ease(1.18f, 1f, p / 0.4f),
            < 0.55f => Ease(1f, 0.88f, (p - 0.4f) / 0.15f),
            < 0.7f => Ease(0.88f, 1f, (p - 0.55f) / 0.15f),
            _ => Ease(1f, 1.18f, (p - 0.7f) / 0.3f),
        };
        pose.SetLocalScale(Press, new Vector3(s, s, 1f));
        pose.SetLocalScale(Ripple, RippleScale(p, 0.45f, 0.4f));
    }

    private static readonly (float at, Vector2 offset, float scale)[] DragKeys =
    {
        (0f, Vector2.Zero, 1.15f),
        (0.12f, Vector2.Zero, 0.9f),
        (0.45f, new Vector2(0, DragRise), 0.9f),
        (0.6f, new Vector2(DragSway, DragRise - 30f), 0.9f),
        (0.75f, new Vector2(-DragSway, DragRise - 30f), 0.9f),
        (0.85f, new Vector2(0, DragRise), 0.9f),
        (0.92f, new Vector2(0, DragRise), 1.15f),
        (1f, Vector2.Zero, 1.15f),
    };

    private static void SampleDrag(Pose pose, float time, Animator _)
    {
        float p = time / DragSeconds;
        int i = 0;
        while (i < DragKeys.Length - 2 && p > DragKeys[i + 1].at) i++;
        var (a, b) = (DragKeys[i], DragKeys[i + 1]);
        float k = MathUtil.SmoothStep(0f, 1f, (p - a.at) / MathF.Max(1e-4f, b.at - a.at));
        pose.OffsetFromRest(Press, new Vector3(Vector2.Lerp(a.offset, b.offset, k), 0f));
        float s = a.scale + (b.scale - a.scale) * k;
        pose.SetLocalScale(Press, new Vector3(s, s, 1f));
        pose.SetLocalScale(Ripple, RippleScale(p, 0.08f, 0.3f));
    }

    // The ripple: nothing, then from a third of its size to a little past full over the window, then nothing.
    private static Vector3 RippleScale(float p, float start, float length)
    {
        float k = (p - start) / length;
        if (k < 0f || k > 1f) return Vector3.Zero;
        float r = 0.35f + 0.95f * k;
        return new Vector3(r, r, 1f);
    }

    private static float Ease(float from, float to, float k)
    {
        k = MathUtil.Clamp01(k);
        return from + (to - from) * (1f - (1f - k) * (1f - k));
    }
}
