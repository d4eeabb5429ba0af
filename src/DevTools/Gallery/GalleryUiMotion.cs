/*
 * Computes each widget's state afresh from the time since start, so no progress is stored between
 * frames. Bind supplies the widgets; until then the fields are null and Update skips them.
 */
using System.Globalization;
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.DevTools;

/// <summary>Animates the gallery's widgets: the radial timer counts down, bars fill, the list scrolls.</summary>
public sealed class GalleryUiMotion : Behaviour
{
    private Image? _timer, _bar, _gold;
    private Text? _seconds;
    private RectTransform? _list;

    public void Bind(Image timer, Text seconds, Image bar, Image gold, RectTransform list)
    {
        (_timer, _seconds, _bar, _gold, _list) = (timer, seconds, bar, gold, list);
    }

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        if (_timer is not null) _timer.FillAmount = 1f - t % 10f / 10f;
        // Rounding up shows 10 at t = 0 and 7 at t = 3, where the timer is 0.7 full; it never
        // shows 0.
        if (_seconds is not null) _seconds.Value = ((int)MathF.Ceiling(10f - t % 10f)).ToString(CultureInfo.InvariantCulture);
        if (_bar is not null) _bar.FillAmount = 0.5f + 0.5f * MathF.Sin(t * 0.9f);
        if (_gold is not null) _gold.FillAmount = t * 0.15f % 1f;
        // Eases from 0 to 660 and back in about 12.6 seconds.
        if (_list is not null) _list.AnchoredPosition = new Vector2(0, (0.5f - 0.5f * MathF.Cos(t * 0.5f)) * 660f);
    }
}
