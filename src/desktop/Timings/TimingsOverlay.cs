using Nightbreach.Core.Hosting;
using Nightbreach.Desktop.Rendering;
using Raylib_cs;

namespace Nightbreach.Desktop.Timings;

/// <summary>
/// The timings overlay, switched with F3: frames per second, a graph of the last frames' times, each
/// phase of the frame (FixedUpdate, the physics step and the messages apart), the hand-over to the
/// display, the bytes allocated and the draw calls of the last frame.
/// </summary>
public sealed unsafe class TimingsOverlay(TimingsHistory history) : IScreenOverlay
{
    const int Margin = 8;
    const int FontSize = 10;
    const int LineHeight = 12;
    const int ValueColumn = 80;
    const int GraphHeight = 60;
    // The graph's top stands for this many milliseconds; the line across it marks 60 frames a second.
    const double GraphMilliseconds = 50;
    const double TargetMilliseconds = 1000.0 / 60.0;

    static readonly Color Panel = new(0, 0, 0, 170);
    static readonly Color Text = new(235, 235, 235, 255);
    static readonly Color Fast = new(90, 220, 110, 255);
    static readonly Color Slow = new(240, 90, 70, 255);
    static readonly Color Mark = new(255, 255, 255, 110);

    readonly TextLine line = new();

    /// <summary>Whether the overlay is drawn.</summary>
    public bool Visible { get; set; }

    /// <inheritdoc/>
    public void Draw(int width, int height)
    {
        if (!Visible || history.Count == 0) return;
        var frame = history.Latest;
        var rows = FrameTimings.PhaseCount + 5;
        var panelWidth = TimingsHistory.Capacity + 2 * Margin;
        var panelHeight = Margin * 3 + rows * LineHeight + GraphHeight;
        // Half-way down the left edge: the HUD keeps its corners (mission name, health) to itself.
        var top = Math.Max(0, (height - panelHeight) / 2);
        Raylib.DrawRectangle(0, top, panelWidth, panelHeight, Panel);

        var y = top + Margin;
        Print(line.Clear().Add("fps "u8).Add(history.AverageFps(), "0.0").Add("   frame "u8).Add(frame.FrameMilliseconds, "0.00").Add(" ms"u8), y);
        y += LineHeight;
        DrawGraph(Margin, y);
        y += GraphHeight + Margin;
        for (var i = 0; i < FrameTimings.PhaseCount; i++)
        {
            Row(PhaseLabel((FramePhase)i), line.Clear().Add(frame.Microseconds((FramePhase)i), "0").Add(" us"u8), y);
            y += LineHeight;
        }
        Row("present"u8, line.Clear().Add(frame.PresentMicroseconds, "0").Add(" us, fixed steps "u8).Add(frame.FixedSteps), y);
        y += LineHeight;
        Row("allocated"u8, line.Clear().Add(frame.AllocatedBytes).Add(" B, draw calls "u8).Add(frame.DrawCalls), y);
        y += LineHeight;
        Row("shadow maps"u8, line.Clear().Add(frame.ShadowDraws), y);
        y += LineHeight;
        Row("new programs"u8, line.Clear().Add(frame.FirstDraws), y);
    }

    void Row(ReadOnlySpan<byte> label, TextLine value, int y)
    {
        Print(value, Margin + ValueColumn, y);
        Print(line.Clear().Add(label), Margin, y);
    }

    void DrawGraph(int x, int top)
    {
        var bottom = top + GraphHeight;
        for (var age = 0; age < history.Count; age++)
        {
            var ms = history.Ago(age).FrameMilliseconds;
            var bar = (int)Math.Ceiling(Math.Min(ms / GraphMilliseconds, 1.0) * GraphHeight);
            var column = x + TimingsHistory.Capacity - 1 - age;
            Raylib.DrawLine(column, bottom, column, bottom - bar, ms <= TargetMilliseconds + 0.5 ? Fast : Slow);
        }
        var target = bottom - (int)(TargetMilliseconds / GraphMilliseconds * GraphHeight);
        Raylib.DrawLine(x, target, x + TimingsHistory.Capacity, target, Mark);
    }

    void Print(TextLine text, int y) => Print(text, Margin, y);

    static void Print(TextLine text, int x, int y)
    {
        fixed (byte* bytes = text.Terminated()) Raylib.DrawText((sbyte*)bytes, x, y, FontSize, Text);
    }

    static ReadOnlySpan<byte> PhaseLabel(FramePhase phase) => phase switch
    {
        FramePhase.Input => "input"u8,
        FramePhase.FixedUpdate => "FixedUpdate"u8,
        FramePhase.Physics => "physics step"u8,
        FramePhase.Messages => "messages"u8,
        FramePhase.Update => "Update"u8,
        FramePhase.Scheduled => "scheduled"u8,
        FramePhase.Animation => "animation"u8,
        FramePhase.LateUpdate => "LateUpdate"u8,
        FramePhase.Render => "render"u8,
        _ => "end of frame"u8,
    };
}
