using Vorrigan.Engine.UI;

namespace Vorrigan.Desktop.UI;

/// <summary>
/// A text broken into lines that fit its box, at the size that fits when best fit is on. Kept per
/// text object and redone only when the string, size or box changes, so steady frames measure nothing.
/// </summary>
public sealed class TextLayout
{
    string? text;
    float requestedSize, boxWidth, boxHeight;
    bool fit;

    public readonly List<string> Lines = new(4);
    public readonly List<float> Widths = new(4);
    public float Size { get; private set; }
    public float LineHeight => Size * 1.15f;

    /// <summary>Counts the times the lines were laid out anew, so a drawing cached from them knows when to redo it.</summary>
    public int Version { get; private set; }

    /// <summary>Smallest size best fit shrinks to, in pixels.</summary>
    public const float MinimumSize = 8f;

    /// <summary>Lays the text out again if anything it depends on changed; <paramref name="measure"/> gives a string's width at a size.</summary>
    public void Update(string value, float size, float width, float height, bool bestFit, Func<string, float, float> measure)
    {
        if (ReferenceEquals(value, text) && size == requestedSize && width == boxWidth && height == boxHeight && bestFit == fit) return;
        text = value;
        requestedSize = size;
        boxWidth = width;
        boxHeight = height;
        fit = bestFit;
        Version++;
        Size = size;
        Wrap(value, size, width, measure);
        if (!bestFit) return;
        while (Size > MinimumSize && !Fits(width, height))
        {
            Size = MathF.Max(MinimumSize, MathF.Floor(Size * 0.9f));
            Wrap(value, Size, width, measure);
        }
    }

    bool Fits(float width, float height)
    {
        if (Lines.Count * LineHeight > height + 0.5f) return false;
        foreach (var w in Widths) if (w > width + 0.5f) return false;
        return true;
    }

    void Wrap(string value, float size, float width, Func<string, float, float> measure)
    {
        Lines.Clear();
        Widths.Clear();
        foreach (var paragraph in value.Replace("\r", "").Split('\n'))
        {
            var words = paragraph.Split(' ');
            string line = "";
            foreach (var word in words)
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate, size) > width)
                {
                    Add(line, size, measure);
                    line = word;
                }
                else line = candidate;
            }
            Add(line, size, measure);
        }
    }

    void Add(string line, float size, Func<string, float, float> measure)
    {
        Lines.Add(line);
        Widths.Add(line.Length == 0 ? 0 : measure(line, size));
    }

    /// <summary>Where a line starts across the box (0 left), for the text's alignment.</summary>
    public float LineOffset(int line, TextAnchor anchor, float width) => ((int)anchor % 3) switch
    {
        0 => 0,
        1 => (width - Widths[line]) / 2,
        _ => width - Widths[line],
    };

    /// <summary>Where the first line's top sits below the box's top.</summary>
    public float BlockOffset(TextAnchor anchor, float height)
    {
        float block = Lines.Count * LineHeight;
        return ((int)anchor / 3) switch
        {
            0 => 0,
            1 => (height - block) / 2,
            _ => height - block,
        };
    }
}
