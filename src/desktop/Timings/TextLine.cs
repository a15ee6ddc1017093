using System.Globalization;

namespace Nightbreach.Desktop.Timings;

/// <summary>A zero-terminated UTF-8 line built in a reused buffer, for raylib's text calls without a string per frame.</summary>
internal sealed class TextLine
{
    readonly byte[] bytes = new byte[160];
    int length;

    public TextLine Clear()
    {
        length = 0;
        return this;
    }

    public TextLine Add(ReadOnlySpan<byte> text)
    {
        var count = Math.Min(text.Length, bytes.Length - 1 - length);
        text[..count].CopyTo(bytes.AsSpan(length));
        length += count;
        return this;
    }

    public TextLine Add(double value, string format)
    {
        value.TryFormat(bytes.AsSpan(length, bytes.Length - 1 - length), out var written, format, CultureInfo.InvariantCulture);
        length += written;
        return this;
    }

    public TextLine Add(long value)
    {
        value.TryFormat(bytes.AsSpan(length, bytes.Length - 1 - length), out var written, default, CultureInfo.InvariantCulture);
        length += written;
        return this;
    }

    /// <summary>The line with its terminating zero, valid until the next change.</summary>
    public ReadOnlySpan<byte> Terminated()
    {
        bytes[length] = 0;
        return bytes.AsSpan(0, length + 1);
    }
}
