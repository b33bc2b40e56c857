/*
 * Turns a label's marked-up string into a flat list of RichRun values. Both entry points use one
 * shared Parser, whose Run scans the text once and gathers plain characters in pending. Tag and
 * Closing change the style in force, but first call Flush, which turns the gathered characters
 * into a run. Flush takes its style from Styled, which reads the depth counters and stacks as they
 * stand, so flushing after the change would give earlier text the new style. One parse has to
 * finish before the next starts.
 */
using System.Globalization;
using System.Text;

namespace Voxbury.Engine.UI;

/// <summary>
/// The game's inline markup: &lt;b&gt;, &lt;u&gt;, &lt;size=±N&gt; (relative to the label's size) and &lt;size=N&gt;,
/// &lt;color=#RRGGBB&gt; or #RRGGBBAA, &lt;cspace=N&gt;, &lt;sprite=N&gt; (an icon of the icon sheet), each closed by
/// its &lt;/name&gt; or left open to the end of the text; "\n" breaks the line. Anything else that looks like a tag,
/// and a known tag with a bad value, is plain text; a closing tag with nothing open is dropped. Tag names ignore case.
/// </summary>
public static class RichText
{
    // Parsing runs on the main thread whenever a label's text changes; one reused parser keeps that allocation-light.
    static readonly Parser shared = new();

    public static List<RichRun> Parse(string? text)
    {
        var runs = new List<RichRun>();
        ParseInto(text, runs);
        return runs;
    }

    /// <summary>Replaces the contents of <paramref name="runs"/> with the runs of <paramref name="text"/>.</summary>
    public static void ParseInto(string? text, List<RichRun> runs)
    {
        runs.Clear();
        if (!string.IsNullOrEmpty(text))
        {
            shared.Run(text, runs);
        }
    }

    sealed class Parser
    {
        readonly StringBuilder pending = new();
        /// <summary>
        /// The last entry is in force and an empty stack means the label's own size. Entries do not
        /// add up: size=+2 inside size=+4 on a size 20 label gives 22, not 26.
        /// </summary>
        readonly List<RichSize> sizes = [];
        readonly List<Color4> colors = [];
        readonly List<float> spacings = [];
        List<RichRun> output = null!;
        int boldDepth;
        int underlineDepth;

        public void Run(string text, List<RichRun> runs)
        {
            output = runs;
            // Tags left open by the previous text leave entries behind, so everything is reset
            // before the scan.
            pending.Clear();
            sizes.Clear();
            colors.Clear();
            spacings.Clear();
            boldDepth = 0;
            underlineDepth = 0;
            for (var i = 0; i < text.Length; i++)
            {
                var c = text[i];
                if (c == '\r')
                {
                    continue;
                }
                if (c == '\n')
                {
                    Flush();
                    // The break carries the size in force, which TextLayout uses for the height of
                    // a line with no pieces.
                    output.Add(Styled("", -1, lineBreak: true));
                    continue;
                }
                if (c == '<')
                {
                    var close = text.IndexOf('>', i + 1);
                    // When Tag refuses, only the opening bracket becomes text and the scan goes on
                    // at the next character, so a real tag right after a stray bracket is still
                    // found.
                    if (close > i && Tag(text.AsSpan(i + 1, close - i - 1)))
                    {
                        i = close;
                        continue;
                    }
                }
                pending.Append(c);
            }
            Flush();
            // Drops the caller's list so the shared parser does not keep it alive.
            output = null!;
        }

        /// <summary>
        /// True means the tag was consumed; false makes Run show it as text, so a value is checked
        /// before Flush or any change of style.
        /// </summary>
        bool Tag(ReadOnlySpan<char> tag)
        {
            if (tag.Length == 0)
            {
                return false;
            }
            if (tag[0] == '/')
            {
                return Closing(tag[1..]);
            }
            if (Is(tag, "b"))
            {
                Flush();
                boldDepth++;
                return true;
            }
            if (Is(tag, "u"))
            {
                Flush();
                underlineDepth++;
                return true;
            }
            var eq = tag.IndexOf('=');
            if (eq < 0)
            {
                return false;
            }
            var name = tag[..eq];
            var value = tag[(eq + 1)..];
            if (Is(name, "size") && Number(value, out var size))
            {
                // Number accepted the value, so it is not empty. The sign decides the kind: on a
                // size 20 label size=+4 gives 24 and size=4 gives 4; size=0 is refused, size=+0 is
                // not.
                var relative = value[0] is '+' or '-';
                if (!relative && size <= 0)
                {
                    return false;
                }
                Flush();
                sizes.Add(relative ? RichSize.Relative(size) : RichSize.Absolute(size));
                return true;
            }
            if (Is(name, "color") && Colour(value, out var color))
            {
                Flush();
                colors.Add(color);
                return true;
            }
            if (Is(name, "cspace") && Number(value, out var spacing))
            {
                Flush();
                spacings.Add(spacing);
                return true;
            }
            // NumberStyles.None takes digits only, so a sign or a blank makes the tag plain text.
            if (Is(name, "sprite") && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && IconSheet.IsValid(index))
            {
                Flush();
                output.Add(Styled("", index, lineBreak: false));
                return true;
            }
            return false;
        }

        /// <summary>
        /// Each style has its own counter or stack, so tags may close in a different order than
        /// they opened.
        /// </summary>
        bool Closing(ReadOnlySpan<char> name)
        {
            if (Is(name, "b"))
            {
                return Pop(ref boldDepth);
            }
            if (Is(name, "u"))
            {
                return Pop(ref underlineDepth);
            }
            if (Is(name, "size"))
            {
                return Pop(sizes);
            }
            if (Is(name, "color"))
            {
                return Pop(colors);
            }
            return Is(name, "cspace") && Pop(spacings);
        }

        // A known closing tag is always consumed; it ends a style only when one is open.
        bool Pop(ref int depth)
        {
            if (depth > 0)
            {
                Flush();
                depth--;
            }
            return true;
        }

        bool Pop<T>(List<T> stack)
        {
            if (stack.Count > 0)
            {
                Flush();
                stack.RemoveAt(stack.Count - 1);
            }
            return true;
        }

        void Flush()
        {
            if (pending.Length == 0)
            {
                return;
            }
            var run = Styled(pending.ToString(), -1, lineBreak: false);
            pending.Clear();
            var last = output.Count - 1;
            // Joins neighbours whose style ended up equal, such as the text around a bold tag
            // closed with nothing inside. Breaks and icons never join text, as their lineBreak or
            // sprite differs.
            if (last >= 0 && output[last].SameStyle(run))
            {
                output[last] = run with { text = output[last].text + run.text };
                return;
            }
            output.Add(run);
        }

        RichRun Styled(string text, int sprite, bool lineBreak) => new(
            text,
            boldDepth > 0,
            underlineDepth > 0,
            sizes.Count > 0 ? sizes[^1] : RichSize.Inherit,
            colors.Count > 0 ? colors[^1] : null,
            spacings.Count > 0 ? spacings[^1] : 0f,
            sprite,
            lineBreak);

        static bool Is(ReadOnlySpan<char> span, string name) => span.Equals(name, StringComparison.OrdinalIgnoreCase);

        /// <summary>
        /// The finite check refuses NaN and infinity, which TryParse can return.
        /// </summary>
        static bool Number(ReadOnlySpan<char> value, out float number) =>
            float.TryParse(value, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out number)
            && float.IsFinite(number);

        static bool Colour(ReadOnlySpan<char> value, out Color4 color)
        {
            color = default;
            if (value.Length is not (7 or 9) || value[0] != '#')
            {
                return false;
            }
            Span<float> channels = [0, 0, 0, 1];
            // Seven characters give i = 0 to 2 and leave alpha at 1; nine also fill alpha. #FF8000
            // becomes 1, 128/255 (about 0.502), 0 and alpha 1.
            for (var i = 0; i * 2 + 1 < value.Length; i++)
            {
                if (!byte.TryParse(value.Slice(1 + i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var b))
                {
                    return false;
                }
                channels[i] = b / 255f;
            }
            color = new Color4(channels[0], channels[1], channels[2], channels[3]);
            return true;
        }
    }
}
