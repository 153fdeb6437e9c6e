using System.Runtime.InteropServices;
using Hornwick.Engine.Core;

namespace Hornwick.Desktop.Ui;

/// <summary>
/// Which interface panels are shown from a texture painted before. A panel of several elements whose look has
/// held for a few frames is painted once into its texture and shown from it until its look changes; a panel that
/// changes every frame is drawn as it is, at no extra cost but its look's check.
/// </summary>
internal sealed class PanelCaches : IDisposable
{
    /// <summary>
    /// Fewer drawing elements than this are cheaper drawn than shown from a texture; a picture counts as several
    /// (<see cref="PanelLook.PictureWeight"/>), so a button with its icon is kept.
    /// </summary>
    public const int MinItems = 4;

    /// <summary>Frames a look must hold before it is painted: a panel that changes every other frame is not worth a texture.</summary>
    public const int SteadyFrames = 2;

    // Panels not seen for this long (hidden, or gone with their scene) give their texture back.
    private const int ForgetAfterFrames = 120;

    // Room for every panel of a busy screen made up front, so the first frames of play do not grow the tables.
    private readonly Dictionary<GameObject, Entry> _entries = new(64);
    private readonly List<GameObject> _forgotten = new(64);
    private readonly TextureShelf _shelf = new();
    private int _frame;

    /// <summary>Off: every panel is drawn element by element, as before there were textures.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Panels painted into their texture since the start: what a test or bench reads.</summary>
    public int Paints { get; private set; }

    /// <summary>Times a panel was shown from its texture instead of drawn.</summary>
    public int Shows { get; private set; }

    /// <summary>bench panels: how often panels were painted into their textures and shown from them.</summary>
    public string Summary(int frames) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"bench panels: painted={Paints} shown={Shows} shown_per_frame={(double)Shows / Math.Max(1, frames):F2}");

    public void BeginFrame()
    {
        _frame++;
        if ((_frame & 63) == 0) Forget();
    }

    /// <summary>What to do with a panel this frame: show its texture, paint it first, or draw it as it is.</summary>
    public PanelTexture? Lookup(GameObject panel, PanelLook.Summary look, out bool paint)
    {
        paint = false;
        if (!Enabled || !look.Cacheable || look.Weight < MinItems) return null;
        // In place in the table: a panel seen for the first time (or again) makes no garbage.
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, panel, out _);
        entry.LastFrame = _frame;
        if (entry.Texture != null && entry.Painted == look.Fingerprint)
        {
            Shows++;
            return entry.Texture;
        }
        if (entry.Seen != look.Fingerprint)
        {
            (entry.Seen, entry.SteadyFor) = (look.Fingerprint, 0);
            return null;
        }
        if (++entry.SteadyFor < SteadyFrames) return null;
        paint = true;
        entry.Painted = look.Fingerprint;
        Paints++;
        Shows++;
        return entry.Texture ??= _shelf.Take();
    }

    private void Forget() => KeptTextures.Forget(_entries, _forgotten, _frame, ForgetAfterFrames, _shelf);

    public void Dispose() => KeptTextures.Dispose(_entries, _shelf);

    private struct Entry : IKeptTexture
    {
        public ulong Seen, Painted;
        public int SteadyFor;
        public int LastFrame { get; set; }
        public PanelTexture? Texture { get; set; }
    }
}
