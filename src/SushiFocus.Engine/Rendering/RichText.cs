/*
 * Parse walks the text once, gathering characters in a buffer that becomes a run at each line
 * break, accepted tag or end of text. Open sizes sit on a stack, so nested tags return to the
 * outer size when closed. TextLayout reads the resulting lines to measure and place a label.
 */
using System.Globalization;
using System.Text;

namespace SushiFocus.Engine.Rendering;

/// <summary>
/// Text split into lines of runs, with the <c>&lt;size=N&gt;…&lt;/size&gt;</c> markup applied.
/// Unknown or unbalanced tags stay in the text as written.
/// </summary>
public sealed class RichText
{
    private RichText(string source, IReadOnlyList<IReadOnlyList<TextRun>> lines)
    {
        Source = source;
        Lines = lines;
    }

    public string Source { get; }

    /// <summary>Lines split at "\n"; each a list of runs.</summary>
    public IReadOnlyList<IReadOnlyList<TextRun>> Lines { get; }

    /// <summary>
    /// Holds one line without runs, the same shape that Parse gives for an empty string.
    /// </summary>
    public static RichText Empty { get; } = new("", new[] { Array.Empty<TextRun>() });

    public static RichText Parse(string text, bool richText = true)
    {
        var lines = new List<IReadOnlyList<TextRun>>();
        var runs = new List<TextRun>();
        var sizes = new Stack<float>();
        var sb = new StringBuilder();
        // Zero means no size tag is open; TextLayout then uses the label's own font size.
        float Current() => sizes.Count > 0 ? sizes.Peek() : 0f;
        void Flush()
        {
            if (sb.Length > 0) runs.Add(new TextRun(sb.ToString(), Current()));
            sb.Clear();
        }
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                Flush();
                // The runs are copied because the list is reused for the next line. The size stack
                // is not reset, so an open tag carries on across line breaks.
                lines.Add(runs.ToArray());
                runs.Clear();
                i++;
                continue;
            }
            if (richText && ch == '<' && TryTag(text, i, out var length, out var open, out var size))
            {
                if (open)
                {
                    // Flushing must come before the push or pop, because the buffered text takes
                    // whatever size is on top at that moment.
                    Flush();
                    sizes.Push(size);
                    i += length;
                    continue;
                }
                // A closing tag with nothing open falls through, so its characters are added as
                // plain text.
                if (sizes.Count > 0)
                {
                    Flush();
                    sizes.Pop();
                    i += length;
                    continue;
                }
            }
            if (ch != '\r') sb.Append(ch);
            i++;
        }
        Flush();
        lines.Add(runs.ToArray());
        return new RichText(text, lines);
    }

    private static bool TryTag(string text, int start, out int length, out bool open, out float size)
    {
        length = 0;
        open = false;
        size = 0;
        var end = text.IndexOf('>', start);
        if (end < 0) return false;
        var tag = text.AsSpan(start + 1, end - start - 1);
        // Counts both brackets so the caller can skip the whole tag: 9 for <size=20>.
        length = end - start + 1;
        if (tag.SequenceEqual("/size")) return true;
        // Zero, negative, NaN or unparsable sizes are refused, which leaves the tag visible in the
        // text.
        if (tag.StartsWith("size=") &&
            float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0)
        {
            open = true;
            return true;
        }
        return false;
    }
}
