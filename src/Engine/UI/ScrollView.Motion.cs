/*
 * Converts between the content's place and a 0 to 1 scroll position, and moves the content each
 * frame while no drag holds it. Both work from a fresh Measure in canvas space, divide by the
 * parent's scale to reach anchored units, and move the content through SetContentPosition, which
 * notifies listeners. The drag handlers share Velocity and _prevPosition with LateUpdate: it
 * samples speed during a drag, then spends it as a glide.
 */
using System.Numerics;

namespace RunwayRush.Engine;

public sealed partial class ScrollView
{
    /// <summary>0 at the left, 1 at the right; 0 at the bottom, 1 at the top.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            // Each axis moves the content separately, so listeners can be called twice, the first
            // time with the old vertical value.
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!Measure(out var view, out var content, out _)) return 0f;
            float room = content.Width - view.Width;
            // With a 400 wide view, 1000 wide content and its left edge 150 outside, this gives
            // 150 / 600 = 0.25. An elastic pull can take it below 0 or above 1.
            return room <= 0.001f ? 0f : (view.XMin - content.XMin) / room;
        }
        set
        {
            if (!Measure(out var view, out var content, out var scale)) return;
            float room = content.Width - view.Width;
            if (room <= 0f) return;
            float targetMin = view.XMin - MathUtil.Clamp01(value) * room;
            Velocity = Velocity with { X = 0 };
            SetContentPosition(Content!.AnchoredPosition + new Vector2((targetMin - content.XMin) / scale.X, 0));
        }
    }

    public float VerticalNormalizedPosition
    {
        get
        {
            // Content that fits reads as 1, since it is held at the top.
            if (!Measure(out var view, out var content, out _)) return 1f;
            float room = content.Height - view.Height;
            return room <= 0.001f ? 1f : (view.YMin - content.YMin) / room;
        }
        set
        {
            if (!Measure(out var view, out var content, out var scale)) return;
            float room = content.Height - view.Height;
            if (room <= 0f) return;
            float targetMin = view.YMin - MathUtil.Clamp01(value) * room;
            Velocity = Velocity with { Y = 0 };
            SetContentPosition(Content!.AnchoredPosition + new Vector2(0, (targetMin - content.YMin) / scale.Y));
        }
    }

    protected internal override void LateUpdate()
    {
        var c = Content;
        float dt = Time.UnscaledDeltaTime;
        if (c is null || !c || dt <= 0f || !Measure(out var view, out var content, out var scale)) return;

        var offset = CalculateOffset(view, content, Vector2.Zero) / scale;
        var velocity = Velocity;
        if (!IsDragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var pos = c.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? pos.X : pos.Y;
                if (MovementType == ScrollMovement.Elastic && off != 0)
                {
                    p = MathUtil.SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    // The power of dt makes the decay independent of frame rate: at 0.135, half a
                    // second keeps about 0.37 of the speed.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { pos.X = p; velocity.X = v; }
                else { pos.Y = p; velocity.Y = v; }
            }
            if (MovementType == ScrollMovement.Clamped)
            {
                // The rects predate this step, so the pending move is passed in, scaled back to
                // canvas units.
                var clamp = CalculateOffset(view, content, (pos - c.AnchoredPosition) * scale) / scale;
                if (clamp.X != 0) velocity.X = 0;
                if (clamp.Y != 0) velocity.Y = 0;
                pos += clamp;
            }
            // Stored before the move, so a listener that changes Velocity is not overwritten.
            Velocity = velocity;
            SetContentPosition(pos);
        }

        if (IsDragging && Inertia)
        {
            // dt is above zero here because of the early return. Blending smooths uneven pointer
            // steps: a 0.02 s frame takes 20% of the new speed.
            var fresh = (c.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        _prevPosition = c.AnchoredPosition;
    }
}
