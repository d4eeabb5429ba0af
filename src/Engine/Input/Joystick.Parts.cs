/*
 * Turns keys and the controller stick into directions and keeps the joystick's base and knob in
 * place. After a reset, input that was already held is ignored until it is given afresh, judged by
 * comparing frame stamps with _resetFrame.
 */
using System.Numerics;

namespace RunwayRush.Engine;

public sealed partial class Joystick
{
    private RectTransform? ZoneRect => Zone is not null && Zone ? Zone : GetComponent<RectTransform>();

    private Vector2 KeyDirection()
    {
        float x = 0, y = 0;
        for (int i = 0; i < Keys.Length; i++)
        {
            var key = Keys[i];
            // Bit i of _suppressedKeys stands for Keys[i]. With a reset at frame 12, a press from
            // frame 10 is skipped and one from 13 counts.
            if (!Input.GetKey(key)) continue;
            // A key held through a reset counts again only once pressed anew.
            if ((_suppressedKeys & (1 << i)) != 0 && Input.KeyDownFrame(key) <= _resetFrame) continue;
            switch (key)
            {
                case Key.A or Key.Left: x -= 1; break;
                case Key.D or Key.Right: x += 1; break;
                case Key.W or Key.Up: y += 1; break;
                case Key.S or Key.Down: y -= 1; break;
            }
        }
        // Opposite keys cancel; A and Left together give -2, cut to -1. Diagonals stay (1, 1),
        // longer than 1.
        return new Vector2(Math.Clamp(x, -1, 1), Math.Clamp(y, -1, 1));
    }

    // A stick leant through a reset counts again only once it has been back at rest.
    private Vector2 PadDirection() => _padHeldAtReset && Input.PadStickRestFrame <= _resetFrame ? Vector2.Zero : Input.PadStick;

    private void EndDrag()
    {
        IsDragging = false;
        _drag = Vector2.Zero;
        if (Base is not null && Base && _restKnown) Base.AnchoredPosition = _baseRest;
        // Runs after the drag is cleared and the base restored, since the knob is placed from
        // both.
        UpdateKnob();
        if (HideWhenIdle) ShowVisuals(false);
    }

    private void RememberRest()
    {
        // Only the first successful call stores, so a base moved later is not mistaken for the
        // rest position.
        if (_restKnown || Base is null || !Base) return;
        _baseRest = Base.AnchoredPosition;
        _restKnown = true;
    }

    private void UpdateKnob()
    {
        if (Knob is null || !Knob) return;
        if (Base is not null && Base && Knob.Transform.Parent == Base.Transform)
            Knob.AnchoredPosition = _drag * Radius;
        else
            Knob.CanvasPosition = (Base is not null && Base ? Base.CanvasPosition : _origin) + _drag * Radius;
    }

    private void ShowVisuals(bool shown)
    {
        // The joystick's own object is never switched here; the knob is used when the base cannot
        // be.
        if (Base is not null && Base && Base.GameObject != GameObject) Base.GameObject.SetActive(shown);
        else if (Knob is not null && Knob && Knob.GameObject != GameObject) Knob.GameObject.SetActive(shown);
    }
}
