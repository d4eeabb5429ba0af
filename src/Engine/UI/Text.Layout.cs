namespace RunwayRush.Engine;

public sealed partial class Text
{
    // The last layout and what it was made from; remade only when one of these changes.
    [NonCloned] private readonly List<TextLine> _lines = new();
    [NonCloned] private string? _laidValue;
    [NonCloned] private float _laidWidth = float.NaN, _laidHeight, _laidRequestedSize, _laidMin, _laidSpacing;
    [NonCloned] private bool _laidWrap, _laidBestFit, _laidBold;
    [NonCloned] private Alignment _laidAlignment;
    [NonCloned] private int _laidMeasurer = -1;

    /// <summary>The size the text is drawn at (below <see cref="FontSize"/> when best fit shrank it).</summary>
    public float ResolvedFontSize { get; private set; }

    public float LineHeight => ResolvedFontSize * LineHeightFactor * LineSpacing;

    /// <summary>The widest line's width after layout.</summary>
    public float TextWidth { get; private set; }

    public float TextHeight => _lines.Count * LineHeight;

    /// <summary>Lines laid out in this element's current rect.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            EnsureLayout(RectTransform.Rect);
            return _lines;
        }
    }

    /// <summary>Lays the text out in a rect (pivot space) unless the same layout is cached.</summary>
    public void EnsureLayout(Rect rect)
    {
        if (ReferenceEquals(_laidValue, _value) && _laidWidth == rect.Width && _laidHeight == rect.Height &&
            _laidRequestedSize == FontSize && _laidMin == MinSize && _laidSpacing == LineSpacing && _laidWrap == WordWrap &&
            _laidBestFit == BestFit && _laidBold == Bold && _laidAlignment == Alignment && _laidMeasurer == MeasurerVersion)
        {
            PlaceLines(rect);
            return;
        }
        _laidValue = _value;
        _laidWidth = rect.Width;
        _laidHeight = rect.Height;
        _laidRequestedSize = FontSize;
        _laidMin = MinSize;
        _laidSpacing = LineSpacing;
        _laidWrap = WordWrap;
        _laidBestFit = BestFit;
        _laidBold = Bold;
        _laidAlignment = Alignment;
        _laidMeasurer = MeasurerVersion;

        float size = MathF.Max(1f, FontSize);
        BreakLines(size, rect.Width);
        if (BestFit)
        {
            float min = MathF.Max(1f, MathF.Min(MinSize, size));
            while (size > min && !Fits(size, rect))
            {
                size = MathF.Max(min, size - MathF.Max(1f, size * 0.04f));
                BreakLines(size, rect.Width);
            }
        }
        ResolvedFontSize = size;
        PlaceLines(rect);
    }

    private bool Fits(float size, Rect rect) =>
        TextWidth <= rect.Width + 0.01f && _lines.Count * size * LineHeightFactor * LineSpacing <= rect.Height + 0.01f;

    // Greedy breaking: explicit '\n' always breaks; with word wrap, a line ends at the last space
    // that keeps it inside the width, and a word wider than the whole line is cut between characters.
    private void BreakLines(float size, float width)
    {
        _lines.Clear();
        TextWidth = 0f;
        var s = _value.AsSpan();
        int paragraphStart = 0;
        for (int i = 0; i <= s.Length; i++)
        {
            if (i < s.Length && s[i] != '\n') continue;
            if (WordWrap) WrapParagraph(paragraphStart, i, size, width);
            else AddLine(paragraphStart, i - paragraphStart, size);
            paragraphStart = i + 1;
        }
    }

    private void WrapParagraph(int start, int end, float size, float width)
    {
        var s = _value.AsSpan();
        if (start == end)
        {
            AddLine(start, 0, size); // a blank line between two breaks
            return;
        }
        int lineStart = start;
        bool first = true;
        while (lineStart < end)
        {
            if (!first) while (lineStart < end && s[lineStart] == ' ') lineStart++;
            if (lineStart >= end) return;
            first = false;
            if (Measure(s[lineStart..end], size) <= width)
            {
                AddLine(lineStart, end - lineStart, size);
                return;
            }
            // The longest run of whole words that fits.
            int lastBreak = -1;
            for (int j = lineStart + 1; j < end; j++)
            {
                if (s[j] != ' ' || s[j - 1] == ' ') continue;
                if (Measure(s[lineStart..j], size) <= width) lastBreak = j;
                else break;
            }
            if (lastBreak < 0)
            {
                // The first word alone is too wide: cut it where it still fits (at least one character).
                int cut = lineStart + 1;
                while (cut < end && s[cut] != ' ' && Measure(s[lineStart..(cut + 1)], size) <= width) cut++;
                lastBreak = cut;
            }
            AddLine(lineStart, lastBreak - lineStart, size);
            lineStart = lastBreak;
        }
    }

    private void AddLine(int start, int length, float size)
    {
        var s = _value.AsSpan(start, length);
        while (length > 0 && s[length - 1] == ' ') length--;
        float w = length == 0 ? 0f : Measure(_value.AsSpan(start, length), size);
        if (w > TextWidth) TextWidth = w;
        _lines.Add(new TextLine(start, length, w, 0f, 0f));
    }

    private float Measure(ReadOnlySpan<char> run, float size) => Measurer(run, size, Bold);

    private void PlaceLines(Rect rect)
    {
        float lh = ResolvedFontSize * LineHeightFactor * LineSpacing;
        float total = _lines.Count * lh;
        int v = (int)Alignment / 3, h = (int)Alignment % 3;
        float top = v switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + total * 0.5f,
            _ => rect.YMin + total,
        };
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            float x = h switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - line.Width * 0.5f,
                _ => rect.XMax - line.Width,
            };
            float y = top - i * lh;
            if (line.X != x || line.Top != y) _lines[i] = line with { X = x, Top = y };
        }
    }
}
