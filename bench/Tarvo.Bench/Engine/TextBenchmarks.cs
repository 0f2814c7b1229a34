/*
 * Gives one layout a new number in each call, written to the stack so that formatting makes no
 * string.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace Tarvo.Bench;

/// <summary>What it costs to change the number on a building.</summary>
public class TextBenchmarks
{
    private readonly TextLayout _layout = new(new TextStyle { Size = 0.6f, MinSize = 0.3f }) { Box = Vector2.One };
    private int _count;

    [Benchmark]
    public Vector2 ChangeCounter()
    {
        Span<char> digits = stackalloc char[3];
        // Stays within 0 to 199, so three characters are enough and the text differs from the
        // last.
        _count = (_count + 1) % 200;
        _count.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        _layout.Text = digits[..length];
        return _layout.Size;
    }
}
