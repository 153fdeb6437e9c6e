using System.Runtime.InteropServices;
using Hornwick.Engine.UI;

namespace Hornwick.Desktop.Ui;

/// <summary>
/// The frame's immediate-mode drawing, with its still parts shown from textures. A drawing that was not in last
/// frame's list is live (a damage number rising, a value ticking) and drawn as it is; a run of drawings between live
/// ones, all as they were last frame, is a still part. A still part seen for a few frames running is painted once
/// into a texture found by its look, and shown from it while it stays.
/// </summary>
internal sealed class CommandRuns : IDisposable
{
    private const int ForgetAfterFrames = 120;

    // Room for a busy frame made up front, so the first frames of play do not grow the tables.
    private const int Room = 128;

    private readonly List<ulong> _looks = new(Room);
    private HashSet<ulong> _lastFrame = new(Room), _thisFrame = new(Room);
    private readonly Dictionary<ulong, Entry> _entries = new(Room);
    private readonly List<ulong> _forgotten = new(Room);
    // Forgotten looks' textures are used again: a still part whose look changes now and then makes no garbage.
    private readonly TextureShelf _shelf = new();
    private int _frame;

    public int Paints { get; private set; }
    public int Shows { get; private set; }

    /// <summary>Added to the bench's panel line: how often still runs were painted and shown.</summary>
    public string Summary(int frames) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $" runs_painted={Paints} runs_shown_per_frame={(double)Shows / Math.Max(1, frames):F2}");

    /// <summary>Draw <paramref name="commands"/> in order, still runs from their textures when <paramref name="cache"/> allows.</summary>
    public void Draw(IReadOnlyList<GuiCommand> commands, OverlayPainter overlay, TextPainter text, bool cache, int width, int height)
    {
        _frame++;
        _looks.Clear();
        _thisFrame.Clear();
        for (int i = 0; i < commands.Count; i++)
        {
            ulong look = CommandLook.Of(commands[i]);
            _looks.Add(look);
            _thisFrame.Add(look);
        }
        int n = commands.Count;
        for (int i = 0; i < n;)
        {
            int end = i;
            while (end < n && _lastFrame.Contains(_looks[end])) end++;
            if (!cache || end - i < PanelCaches.MinItems || !FromTexture(commands, i, end, overlay, text, width, height))
                for (int k = i; k < end; k++) overlay.Draw(commands[k]);
            if (end < n) overlay.Draw(commands[end]); // a live drawing
            i = end + 1;
        }
        (_lastFrame, _thisFrame) = (_thisFrame, _lastFrame);
        if ((_frame & 63) == 0) Forget();
    }

    private bool FromTexture(IReadOnlyList<GuiCommand> commands, int start, int end, OverlayPainter overlay, TextPainter text, int width, int height)
    {
        ulong look = 0x3C6EF372FE94F82B;
        for (int k = start; k < end; k++) look = CommandLook.Fold(look, _looks[k]);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, look, out bool known);
        if (!known) entry.LastFrame = int.MinValue / 2;
        entry.SteadyFor = entry.LastFrame == _frame - 1 ? entry.SteadyFor + 1 : 0;
        entry.LastFrame = _frame;
        if (!entry.Painted && entry.SteadyFor < PanelCaches.SteadyFrames) return false;
        entry.Texture ??= _shelf.Take();
        if (!entry.Painted)
        {
            Paint(entry.Texture, commands, start, end, overlay, text, width, height);
            entry.Painted = true;
            Paints++;
        }
        entry.Texture.Show();
        Shows++;
        return true;
    }

    private static void Paint(PanelTexture texture, IReadOnlyList<GuiCommand> commands, int start, int end, OverlayPainter overlay, TextPainter text, int width, int height)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int k = start; k < end; k++)
        {
            var area = OverlayPainter.Extent(commands[k], text);
            (x0, y0, x1, y1) = (MathF.Min(x0, area.X), MathF.Min(y0, area.Y), MathF.Max(x1, area.XMax), MathF.Max(y1, area.YMax));
        }
        int left = Math.Max(0, (int)MathF.Floor(x0) - 1), top = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int right = Math.Min(width, (int)MathF.Ceiling(x1) + 1), bottom = Math.Min(height, (int)MathF.Ceiling(y1) + 1);
        if (right <= left || bottom <= top)
        {
            texture.PaintNothing();
            return;
        }
        texture.BeginPaint(left, top, right - left, bottom - top);
        try
        {
            for (int k = start; k < end; k++) overlay.Draw(commands[k]);
        }
        finally
        {
            texture.EndPaint();
        }
    }

    private void Forget() => KeptTextures.Forget(_entries, _forgotten, _frame, ForgetAfterFrames, _shelf);

    public void Dispose() => KeptTextures.Dispose(_entries, _shelf);

    private struct Entry : IKeptTexture
    {
        public int SteadyFor;
        public int LastFrame { get; set; }
        public bool Painted;
        public PanelTexture? Texture { get; set; }
    }
}
