namespace Blockyard.Platform.Desktop;

/// <summary>
/// The F3 overlay: frames per second, time per frame and its parts (the logic is the engine's step),
/// managed bytes allocated per frame, objects and draw calls. It sits in
/// the top-right corner, clear of the seed bank, the sun counter and the hub's hints on the left.
/// </summary>
internal sealed class FrameOverlay
{
    private const float Size = 22f;
    private const float Margin = 12f;
    private const float Width = 560f;
    private const int Lines = 5;

    private readonly CharBuffer _line = new();

    public bool Visible { get; set; }

    public void Draw(UiRenderer ui, float width, float height, FrameStats stats, int objects, in RenderCounts counts, int uiItems)
    {
        if (!Visible)
            return;
        var lineHeight = UiRenderer.LineHeight(Size);
        var box = new UiRect(width - Margin - Width, height - Margin - lineHeight * Lines - 16f, Width, lineHeight * Lines + 16f);
        ui.FillRect(box, new Color(0f, 0f, 0f, 0.6f));
        var x = box.X + 10f;
        var top = box.Y + box.Height - 8f;

        _line.Clear().Append(stats.FramesPerSecond, 0).Append(" fps   ").Append(stats.FrameMs, 2).Append(" ms per frame");
        Line(ui, x, top, lineHeight);
        _line.Clear().Append("logic ").Append(stats.EngineMs, 2).Append("  3D ").Append(stats.WorldMs, 2)
            .Append("  UI ").Append(stats.UiMs, 2).Append("  present ").Append(stats.PresentMs, 2).Append(" ms");
        Line(ui, x, top - lineHeight, lineHeight);
        _line.Clear().Append("managed bytes per frame ").Append(stats.ManagedBytes, 0);
        Line(ui, x, top - lineHeight * 2, lineHeight);
        _line.Clear().Append("objects ").Append(objects).Append("   draw calls ").Append(counts.DrawCalls)
            .Append("   boxes ").Append(counts.MovingBoxes).Append("   ui ").Append(uiItems);
        Line(ui, x, top - lineHeight * 3, lineHeight);
        _line.Clear().Append("scenery chunks ").Append(counts.StaticChunks).Append("   blob shadows ").Append(counts.Shadows)
            .Append("   blended ").Append(counts.Blended);
        Line(ui, x, top - lineHeight * 4, lineHeight);
    }

    private void Line(UiRenderer ui, float x, float top, float lineHeight) =>
        ui.DrawText(_line.Text, new UiRect(x, top - lineHeight, Width - 20f, lineHeight), Size, Color.White, TextAlign.MiddleLeft, 0f, outline: false);
}
