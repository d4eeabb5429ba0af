/*
 * Turns a free-form label into a numbered PNG file name, counting up from 1 per instance.
 */
using System.Text;

namespace RunwayRush.Engine.Desktop;

/// <summary>Numbers captures NNNN-&lt;what&gt;.png, keeping only safe characters of the label.</summary>
public sealed class ScreenshotNamer
{
    private int _next = 1;

    public string Next(string what)
    {
        var sb = new StringBuilder();
        foreach (char c in what.Trim())
        {
            // A run of disallowed characters becomes one dash, and none at the start: "Shop:
            // Hats!" ends as "shop-hats" once trimmed.
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '_') sb.Append(char.ToLowerInvariant(c));
            else if (sb.Length > 0 && sb[^1] != '-') sb.Append('-');
            if (sb.Length >= 48) break;
        }
        string label = sb.ToString().Trim('-');
        if (label.Length == 0) label = "screen";
        return $"{_next++:D4}-{label}.png";
    }
}
