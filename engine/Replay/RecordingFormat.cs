/*
 * Turns the header, settings and input frames of a recording into bytes and back through
 * BinaryWriter and BinaryReader. Fields carry no names or tags, so each Write method and its Read
 * partner must keep the same fields, widths and order. RecordingWriter writes the header once,
 * then asks for the input or settings of a step only when its flag byte marks them;
 * RecordingReader follows the same flags and keeps the earlier values for the rest. The class
 * itself holds no state between calls.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;

namespace Hornwick.Engine.Replay;

/// <summary>
/// The recording file: "HWREC", a version byte, the header, then one record per step. A step stores
/// only what changed since the step before (most steps of a run change nothing but the hash), so ten
/// minutes of play take a few hundred kilobytes.
/// </summary>
internal static class RecordingFormat
{
    public static ReadOnlySpan<byte> Magic => "HWREC"u8;
    /// <summary>
    /// ReadHeader chooses the layout by this number alone, so a change to the stored fields needs a
    /// new one.
    /// </summary>
    public const byte Version = 3;

    /// <summary>Recordings of the version before carry no header flags; they still play.</summary>
    private const byte UnflaggedVersion = 2;

    private const byte PilotedFlag = 1;
    /// <summary>
    /// Bits of the byte that opens each step. A value of 5 means input, then settings, then the
    /// hash follow, with screen and link answers left out.
    /// </summary>
    public const byte InputChanged = 1, ScreenChanged = 2, SettingsChanged = 4, HasUrlResults = 8;

    public static void WriteHeader(BinaryWriter w, RecordingHeader header)
    {
        w.Write(Magic);
        w.Write(Version);
        w.Write(header.Seed);
        w.Write(header.Scene);
        WriteSettings(w, header.Settings);
        w.Write(header.ScreenWidth);
        w.Write(header.ScreenHeight);
        w.Write(header.Ints.Count);
        // Sorting by ordinal key makes equal headers give equal bytes, whatever order the
        // dictionaries enumerate in.
        foreach (var (k, v) in header.Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) { w.Write(k); w.Write(v); }
        w.Write(header.Strings.Count);
        foreach (var (k, v) in header.Strings.OrderBy(p => p.Key, StringComparer.Ordinal)) { w.Write(k); w.Write(v); }
        w.Write(header.Piloted ? PilotedFlag : (byte)0);
    }

    public static RecordingHeader ReadHeader(BinaryReader r)
    {
        // ReadBytes returns a shorter array at the end of the stream, so a tiny or empty file
        // fails this comparison instead of raising EndOfStreamException.
        if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("not a Hornwick recording");
        byte version = r.ReadByte();
        if (version is not (Version or UnflaggedVersion)) throw new InvalidDataException("a recording of another version");
        // Tuple items are evaluated left to right, so their order here is the order of the fields
        // in the file.
        var (seed, scene, settings, width, height) = (r.ReadUInt64(), r.ReadString(), ReadSettings(r), r.ReadInt32(), r.ReadInt32());
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        var strings = new Dictionary<string, string>(StringComparer.Ordinal);
        // The key is read before its value, and a repeated key overwrites the earlier entry
        // instead of throwing.
        for (int n = r.ReadInt32(); n > 0; n--) ints[r.ReadString()] = r.ReadInt32();
        for (int n = r.ReadInt32(); n > 0; n--) strings[r.ReadString()] = r.ReadString();
        // An unflagged file goes straight on to its first step, so reading a byte here would
        // swallow that step's flags.
        byte flags = version == UnflaggedVersion ? (byte)0 : r.ReadByte();
        return new RecordingHeader
        {
            Seed = seed, Scene = scene, Settings = settings, ScreenWidth = width, ScreenHeight = height, Ints = ints, Strings = strings,
            Piloted = (flags & PilotedFlag) != 0,
        };
    }

    public static void WriteSettings(BinaryWriter w, SettingsValues s)
    {
        w.Write(s.MasterVolume);
        w.Write((int)s.WindowMode);
        w.Write(s.VSync);
        w.Write(s.AdsEnabled);
        w.Write(s.MouseLook);
        w.Write(s.ResolutionScale);
        w.Write((int)s.DrawDistance);
        // One bit per graphics switch: fog and minimap alone give 1 + 8 = 9. ReadSettings tests
        // the same bits.
        w.Write((byte)((s.Fog ? 1 : 0) | (s.Particles ? 2 : 0) | (s.BlobShadows ? 4 : 0) | (s.Minimap ? 8 : 0) | (s.FpsCounter ? 16 : 0)));
        w.Write(s.MouseSensitivity);
        w.Write((byte)((s.InvertY ? 1 : 0) | (s.KeyDoubleTapRoll ? 2 : 0) | (s.AlwaysShowTouchControls ? 4 : 0)));
        // BinaryWriter throws on a null string, so null bindings are stored as empty and read back
        // as empty.
        w.Write(s.Bindings ?? "");
    }

    public static SettingsValues ReadSettings(BinaryReader r)
    {
        var (volume, mode, vsync, ads, mouseLook) = (r.ReadSingle(), (WindowMode)r.ReadInt32(), r.ReadBoolean(), r.ReadBoolean(), r.ReadBoolean());
        var (scale, distance, flags) = (r.ReadSingle(), (DrawDistance)r.ReadInt32(), r.ReadByte());
        var (sensitivity, mouse, bindings) = (r.ReadSingle(), r.ReadByte(), r.ReadString());
        // The touch controls bit comes after the bindings because it is the record's last
        // parameter, though it shares a byte with the mouse switches.
        return new(volume, mode, vsync, ads, mouseLook, scale, distance,
            (flags & 1) != 0, (flags & 2) != 0, (flags & 4) != 0, (flags & 8) != 0, (flags & 16) != 0,
            sensitivity, (mouse & 1) != 0, (mouse & 2) != 0, bindings, (mouse & 4) != 0);
    }

    /// <summary>
    /// Array lengths are not stored: the reading frame must have arrays of the same sizes, or all
    /// later bytes shift.
    /// </summary>
    public static void WriteInput(BinaryWriter w, InputFrame f)
    {
        WriteBits(w, f.Keys);
        w.Write(f.PointerPosition.X);
        w.Write(f.PointerPosition.Y);
        WriteBits(w, f.PointerButtons);
        w.Write(f.PointerDelta.X);
        w.Write(f.PointerDelta.Y);
        w.Write(f.Wheel);
        w.Write((byte)((f.GamepadConnected ? 1 : 0) | (f.FocusLost ? 2 : 0)));
        foreach (var axis in f.GamepadAxes) w.Write(axis);
        WriteBits(w, f.GamepadButtons);
    }

    /// <summary>
    /// Overwrites the frame in place, so a stream that ends midway leaves it half updated;
    /// RecordingReader reads into its own frame and copies out only whole steps.
    /// </summary>
    public static void ReadInput(BinaryReader r, InputFrame f)
    {
        ReadBits(r, f.Keys);
        f.PointerPosition = new Vector2(r.ReadSingle(), r.ReadSingle());
        ReadBits(r, f.PointerButtons);
        f.PointerDelta = new Vector2(r.ReadSingle(), r.ReadSingle());
        f.Wheel = r.ReadSingle();
        byte flags = r.ReadByte();
        f.GamepadConnected = (flags & 1) != 0;
        f.FocusLost = (flags & 2) != 0;
        for (int i = 0; i < f.GamepadAxes.Length; i++) f.GamepadAxes[i] = r.ReadSingle();
        ReadBits(r, f.GamepadButtons);
    }

    /// <summary>
    /// Must cover each field WriteInput stores, since a change missed here is never written. Equals
    /// lets a NaN wheel match itself, which == would not.
    /// </summary>
    public static bool SameInput(InputFrame a, InputFrame b) =>
        a.Keys.AsSpan().SequenceEqual(b.Keys) && a.PointerPosition == b.PointerPosition && a.PointerDelta == b.PointerDelta
        && a.PointerButtons.AsSpan().SequenceEqual(b.PointerButtons) && a.Wheel.Equals(b.Wheel)
        && a.GamepadConnected == b.GamepadConnected && a.FocusLost == b.FocusLost
        && a.GamepadAxes.AsSpan().SequenceEqual(b.GamepadAxes) && a.GamepadButtons.AsSpan().SequenceEqual(b.GamepadButtons);

    /// <summary>
    /// Packs eight entries to a byte, lowest bit first, and pads the last byte with zeros. Ten
    /// entries with 0, 3 and 9 set become the bytes 9 and 2.
    /// </summary>
    private static void WriteBits(BinaryWriter w, bool[] bits)
    {
        for (int i = 0; i < bits.Length; i += 8)
        {
            int b = 0;
            for (int j = 0; j < 8 && i + j < bits.Length; j++) if (bits[i + j]) b |= 1 << j;
            w.Write((byte)b);
        }
    }

    /// <summary>
    /// Assigns false as well as true, so a key held in the previous frame is released when its bit
    /// is clear.
    /// </summary>
    private static void ReadBits(BinaryReader r, bool[] bits)
    {
        for (int i = 0; i < bits.Length; i += 8)
        {
            int b = r.ReadByte();
            for (int j = 0; j < 8 && i + j < bits.Length; j++) bits[i + j] = (b & (1 << j)) != 0;
        }
    }
}
