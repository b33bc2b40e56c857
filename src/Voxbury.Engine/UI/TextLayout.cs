/*
 * Lays out rich text in two passes over a shared Builder that Run resets each time. The first cuts
 * runs into measured pieces and collects them in word until a blank, a break or the end of the
 * text; FlushWord then decides whether the word fits, wraps or is broken. Append adds pieces to
 * the result, and EndLine closes a line over those from lineStart on. The second pass, Place,
 * needs the total height and the widest line, so it runs after the last EndLine and sets the final
 * positions.
 */
namespace Voxbury.Engine.UI;

/// <summary>
/// Breaks rich-text runs into lines and places them in a box. Lines wrap at blanks when a word would pass the box
/// width; a word wider than the whole box is broken between characters. Blanks at a wrap are dropped, blanks the text
/// starts a line with are kept. Each line is as high as its largest size needs (times the line spacing), pieces on a
/// line share one baseline, and lines are aligned inside the box as the alignment says. Widths come from <see cref="TextMetrics"/>.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Lets a line pass the box by a thousandth of a unit, so rounding in summed widths does not
    /// wrap text that fits exactly.
    /// </summary>
    const float Slack = 1e-3f;

    // Layout runs on the main thread when a label's text or box changes; one reused builder keeps it allocation-light.
    static readonly Builder shared = new();

    public static void Layout(IReadOnlyList<RichRun> runs, in TextStyle style, TextLayoutResult result) => shared.Run(runs, style, result);

    static float Measure(string text, float size, bool bold, float cspace) => TextMetrics.MeasureWidth(text, size, bold) + cspace * text.Length;

    static bool IsBlank(char c) => c is ' ' or '\t';

    sealed class Builder
    {
        /// <summary>
        /// The word not yet placed. It can hold several pieces, as a style change or an icon inside
        /// a word does not end it.
        /// </summary>
        readonly List<TextPiece> word = [];
        /// <summary>
        /// Font size behind each line, at the same index as in result.lines; Place needs it because
        /// a line's height already includes the line spacing.
        /// </summary>
        readonly List<float> lineSizes = [];
        TextLayoutResult result = null!;
        TextStyle style;
        float wordWidth;
        int lineStart;
        float cursor;
        float lineMaxSize;
        /// <summary>
        /// Whether the line holds a visible piece yet. Until then it does not wrap, so leading
        /// blanks cannot leave an empty line above a word.
        /// </summary>
        bool lineHasInk;
        bool wrapping;

        public void Run(IReadOnlyList<RichRun> runs, in TextStyle textStyle, TextLayoutResult into)
        {
            result = into;
            style = textStyle;
            result.Clear();
            result.scale = style.scale;
            word.Clear();
            lineSizes.Clear();
            wordWidth = 0;
            lineStart = 0;
            cursor = 0;
            lineMaxSize = 0;
            lineHasInk = false;
            // A box width of zero or less turns wrapping off. The width is compared with scaled
            // widths as given, so it has to be in scaled units already.
            wrapping = style.wrap && style.boxWidth > 0;
            // Declared outside the loop for the final EndLine: it holds the last run's size, or
            // the label's own when there are no runs, which still gives one empty line.
            var size = style.fontSize * style.scale;
            for (var i = 0; i < runs.Count; i++)
            {
                var run = runs[i];
                size = run.size.Resolve(style.fontSize) * style.scale;
                var bold = style.bold || run.bold;
                var cspace = (style.characterSpacing + run.cspace) * style.scale;
                if (run.lineBreak)
                {
                    FlushWord();
                    EndLine(size);
                }
                else if (run.isSprite)
                {
                    AddToWord(new TextPiece("", 0, 0, TextMetrics.SpriteWidth(size) + cspace, size, bold, run.underline, run.color, cspace, run.sprite));
                }
                else
                {
                    AddText(run, size, bold, cspace);
                }
            }
            FlushWord();
            EndLine(size);
            Place();
            result = null!;
        }

        void AddText(in RichRun run, float size, bool bold, float cspace)
        {
            var text = run.text;
            var i = 0;
            while (i < text.Length)
            {
                // Cuts the run into stretches of only blanks or only other characters. A word at
                // the end of the run stays pending and may go on in the next run.
                var blank = IsBlank(text[i]);
                var j = i + 1;
                while (j < text.Length && IsBlank(text[j]) == blank)
                {
                    j++;
                }
                var chunk = i == 0 && j == text.Length ? text : text[i..j];
                var piece = new TextPiece(chunk, 0, 0, Measure(chunk, size, bold, cspace), size, bold, run.underline, run.color, cspace, -1);
                if (blank)
                {
                    // Blanks end a word; a line only wraps as a word arrives, so blanks left at a line's end are trimmed there.
                    FlushWord();
                    Append(piece);
                }
                else
                {
                    AddToWord(piece);
                }
                i = j;
            }
        }

        void AddToWord(in TextPiece piece)
        {
            word.Add(piece);
            wordWidth += piece.width;
        }

        void FlushWord()
        {
            if (word.Count == 0)
            {
                return;
            }
            // In a box of 100 with the cursor at 60, a word of 50 would reach 110 and moves to a
            // new line. A word of 250 also moves down first and is then broken from there.
            if (wrapping && lineHasInk && cursor + wordWidth > style.boxWidth + Slack)
            {
                Wrap();
            }
            if (wrapping && wordWidth > style.boxWidth + Slack)
            {
                BreakWord();
            }
            else
            {
                foreach (var piece in word)
                {
                    Append(piece);
                }
            }
            word.Clear();
            wordWidth = 0;
        }

        void BreakWord()
        {
            foreach (var piece in word)
            {
                if (piece.sprite >= 0)
                {
                    AppendWrapping(piece);
                    continue;
                }
                for (var k = 0; k < piece.text.Length; k++)
                {
                    var ch = piece.text.Substring(k, 1);
                    AppendWrapping(piece with { text = ch, width = Measure(ch, piece.size, piece.bold, piece.cspace) });
                }
            }
        }

        void AppendWrapping(in TextPiece piece)
        {
            // A line with nothing visible takes the piece whatever its width, so a box narrower
            // than one character still gets through the word.
            if (lineHasInk && cursor + piece.width > style.boxWidth + Slack)
            {
                Wrap();
            }
            Append(piece);
        }

        void Append(TextPiece piece)
        {
            piece = piece with { x = cursor };
            var pieces = result.pieces;
            var last = pieces.Count - 1;
            // Pieces before lineStart belong to closed lines and must not grow.
            if (last >= lineStart && CanMerge(pieces[last], piece))
            {
                var merged = pieces[last];
                pieces[last] = merged with { text = merged.text + piece.text, width = merged.width + piece.width };
            }
            else
            {
                pieces.Add(piece);
            }
            cursor += piece.width;
            lineMaxSize = MathF.Max(lineMaxSize, piece.size);
            lineHasInk |= piece.visible;
        }

        static bool CanMerge(in TextPiece a, in TextPiece b) =>
            a.sprite < 0 && b.sprite < 0 && a.size == b.size && a.bold == b.bold && a.underline == b.underline && a.color == b.color && a.cspace == b.cspace;

        void Wrap() => EndLine(lineMaxSize);

        void EndLine(float emptySize)
        {
            // Trimming comes first, as it changes both the piece count and the cursor, which is
            // stored as the line's width.
            TrimTrailingBlanks();
            var count = result.pieces.Count - lineStart;
            // emptySize counts when no piece is left. Trimming does not lower lineMaxSize, so a
            // large blank cut from the end still adds to the height.
            var size = count > 0 && lineMaxSize > 0 ? lineMaxSize : emptySize;
            lineSizes.Add(size);
            result.lines.Add(new TextLine(0, TextMetrics.LineHeight(size) * style.lineSpacing, cursor, lineStart, count));
            lineStart = result.pieces.Count;
            cursor = 0;
            lineMaxSize = 0;
            lineHasInk = false;
        }

        void TrimTrailingBlanks()
        {
            var pieces = result.pieces;
            while (pieces.Count > lineStart)
            {
                var last = pieces[^1];
                if (last.sprite >= 0 || last.text.Length == 0 || !IsBlank(last.text[^1]))
                {
                    return;
                }
                var trimmed = last.text.TrimEnd(' ', '\t');
                // A piece of only blanks goes whole and the one before it is checked next, as
                // blanks in different styles are separate pieces.
                if (trimmed.Length == 0)
                {
                    cursor -= last.width;
                    pieces.RemoveAt(pieces.Count - 1);
                    continue;
                }
                var width = Measure(trimmed, last.size, last.bold, last.cspace);
                cursor -= last.width - width;
                pieces[^1] = last with { text = trimmed, width = width };
                return;
            }
        }

        void Place()
        {
            var lines = result.lines;
            var pieces = result.pieces;
            var total = 0f;
            var widest = 0f;
            foreach (var line in lines)
            {
                total += line.height;
                widest = MathF.Max(widest, line.width);
            }
            result.width = widest;
            result.height = total;
            var boxWidth = style.boxWidth > 0 ? style.boxWidth : widest;
            var boxHeight = style.boxHeight > 0 ? style.boxHeight : total;
            var across = TextAnchors.Horizontal(style.alignment);
            // y runs up from the bottom of the box. With a box of 100, 40 of text and middle
            // alignment, top is 100 - 60 * 0.5 = 70 and the text ends at 30.
            var top = boxHeight - (boxHeight - total) * TextAnchors.Vertical(style.alignment);
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                var size = lineSizes[i];
                // LineHeight is taken here without lineSpacing, so extra spacing falls below the
                // line and does not move its own baseline.
                var baseline = top - ((TextMetrics.LineHeight(size) - size) / 2 + TextMetrics.ascentFactor * size);
                var shift = (boxWidth - line.width) * across;
                for (var p = line.firstPiece; p < line.firstPiece + line.pieceCount; p++)
                {
                    var piece = pieces[p];
                    // y is the bottom edge of a piece as high as its size. If ascentFactor were
                    // 0.8, a size 20 piece would start 4 below the shared baseline and a size 10
                    // piece 2 below.
                    pieces[p] = piece with { x = piece.x + shift, y = baseline + TextMetrics.ascentFactor * piece.size - piece.size };
                }
                lines[i] = line with { top = top };
                top -= line.height;
            }
        }
    }
}
