/*
 * Writes recordings to memory and reads them back, checking that the header and the steps survive
 * and that damaged or foreign data is recognised. Header and Steps supply varied sample data, and
 * Write turns them into the bytes that a RecordingReader then opens. Two tests go through the
 * input and settings properties by reflection, so a property added later is checked without
 * touching the test, or fails it if its type is unknown. The rest measure the size of unchanged
 * steps, cut a file short, rebuild the previous version's layout and offer data that must be
 * refused.
 */
using System.Numerics;
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Replay;
using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Tests.Replay;

/// <summary>What a recording keeps of each step comes back exactly, and a file cut short still plays its whole steps.</summary>
public sealed class RecordingFormatTests
{
    private static RecordingHeader Header()
    {
        var store = new MemoryProgressStore();
        store.SetInt("Quest", 7);
        store.SetString("FreeModeLock", "unlocked");
        var settings = new UserSettings { MasterVolume = 0.3f, WindowMode = WindowMode.Fullscreen, VSync = true, AdsEnabled = false };
        return RecordingHeader.Of(0xDEADBEEFCAFEUL, "MainScene", settings, store, new HeadlessHost { ScreenWidth = 1600, ScreenHeight = 900 });
    }

    /// <summary>Steps that change different parts: keys, pointer, pad, focus, screen, settings, link answers, or nothing.</summary>
    private static List<StepRecord> Steps()
    {
        // Values change at different steps, so steps with several changes, one change or none
        // stand side by side. The volume changes at 50, the screen at 120 and the ads at 150; W
        // flips every 20 steps; the wheel, Slash, focus and D-pad differ for one step each and
        // must go back afterwards.
        var steps = new List<StepRecord>();
        for (int i = 0; i < 200; i++)
        {
            var s = new StepRecord { ScreenWidth = i < 120 ? 1600 : 1280, ScreenHeight = i < 120 ? 900 : 720, Hash = (ulong)i * 0x9E3779B97F4A7C15UL };
            s.Settings = SettingsValues.Of(new UserSettings { MasterVolume = i < 50 ? 0.3f : 0.9f, WindowMode = WindowMode.Fullscreen, VSync = true, AdsEnabled = i >= 150, MouseLook = i > 20 });
            s.Input.Keys[(int)Key.W] = i % 40 < 20;
            s.Input.Keys[(int)Key.Slash] = i == 77;
            // Integer division moves the pointer once in ten steps: steps 20 to 29 all give (7,
            // 698).
            s.Input.PointerPosition = new Vector2(i / 10 * 3.5f, 700 - i / 10);
            s.Input.PointerButtons[1] = i is > 90 and < 95;
            s.Input.Wheel = i == 33 ? -1.5f : 0f;
            s.Input.GamepadConnected = i > 100;
            s.Input.GamepadAxes[(int)GamepadAxis.RightTrigger] = i > 100 ? i / 200f : 0f;
            s.Input.GamepadButtons[(int)GamepadButton.DpadRight] = i == 180;
            s.Input.FocusLost = i == 60;
            // Step 12 alone carries link answers; the others must read back an empty list.
            if (i == 12) s.UrlResults.AddRange([false, true]);
            steps.Add(s);
        }
        return steps;
    }

    private static byte[] Write(RecordingHeader header, List<StepRecord> steps)
    {
        using var stream = new MemoryStream();
        // The writer is disposed before the bytes are taken, so anything it still held back is in
        // them. ToArray works on a MemoryStream even when that has closed it.
        using (var writer = new RecordingWriter(stream, header))
            foreach (var s in steps) writer.Write(s);
        return stream.ToArray();
    }

    [Fact]
    public void Every_step_and_the_header_read_back_as_written()
    {
        var header = Header();
        var steps = Steps();
        using var reader = new RecordingReader(new MemoryStream(Write(header, steps)));

        Assert.Equal((header.Seed, header.Scene, header.Settings), (reader.Header.Seed, reader.Header.Scene, reader.Header.Settings));
        Assert.Equal((1600, 900), (reader.Header.ScreenWidth, reader.Header.ScreenHeight));
        Assert.Equal(header.Ints, reader.Header.Ints);
        Assert.Equal(header.Strings, reader.Header.Strings);
        // One record serves all the reads, so a value left over from the step before, such as the
        // link answers of step 12, would show up as a difference.
        var read = new StepRecord();
        foreach (var expected in steps)
        {
            Assert.True(reader.TryRead(read));
            Assert.Equal(expected.Hash, read.Hash);
            Assert.Equal((expected.ScreenWidth, expected.ScreenHeight, expected.Settings), (read.ScreenWidth, read.ScreenHeight, read.Settings));
            Assert.Equal(expected.UrlResults, read.UrlResults);
            Assert.Equal(expected.Input.Keys, read.Input.Keys);
            Assert.Equal(expected.Input.PointerPosition, read.Input.PointerPosition);
            Assert.Equal(expected.Input.PointerButtons, read.Input.PointerButtons);
            Assert.Equal((expected.Input.Wheel, expected.Input.GamepadConnected, expected.Input.FocusLost), (read.Input.Wheel, read.Input.GamepadConnected, read.Input.FocusLost));
            Assert.Equal(expected.Input.GamepadAxes, read.Input.GamepadAxes);
            Assert.Equal(expected.Input.GamepadButtons, read.Input.GamepadButtons);
        }
        // After the last step the reader reports a plain end, not a step broken off.
        Assert.False(reader.TryRead(read));
        Assert.False(reader.EndedMidStep);
    }

    /// <summary>Every property of the input frame, set to a value other than its default, read back through a recording.</summary>
    [Fact]
    public void Every_input_the_frame_can_hold_survives_a_recording()
    {
        var step = new StepRecord { ScreenWidth = 1280, ScreenHeight = 720 };
        // Indexers and static properties are left out because they hold no state of a single
        // frame.
        var properties = typeof(InputFrame).GetProperties().Where(p => p.GetIndexParameters().Length == 0 && !p.GetMethod!.IsStatic).ToList();
        foreach (var p in properties)
        {
            var value = p.GetValue(step.Input);
            // Arrays are filled in place, which also works where the property has no setter.
            // Setting each third bit and giving each number its own value makes a shifted or
            // shortened array show up.
            switch (value)
            {
                case bool[] bits: for (int i = 0; i < bits.Length; i += 3) bits[i] = true; break;
                case float[] numbers: for (int i = 0; i < numbers.Length; i++) numbers[i] = 0.25f + i; break;
                case bool: p.SetValue(step.Input, true); break;
                case float: p.SetValue(step.Input, 2.5f); break;
                case Vector2: p.SetValue(step.Input, new Vector2(3.5f, -7.25f)); break;
                default: Assert.Fail($"InputFrame.{p.Name} ({p.PropertyType.Name}) is not known to this test or to the recording"); break;
            }
        }
        using var reader = new RecordingReader(new MemoryStream(Write(Header(), [step])));
        var read = new StepRecord();
        Assert.True(reader.TryRead(read));
        foreach (var p in properties)
        {
            var (expected, actual) = (p.GetValue(step.Input), p.GetValue(read.Input));
            if (expected is System.Collections.IEnumerable list) Assert.Equal(list.Cast<object>(), ((System.Collections.IEnumerable)actual!).Cast<object>());
            else Assert.Equal(expected, actual);
        }
    }

    /// <summary>Every setting the game can read, set away from its default, kept by a recording and put back by a replay.</summary>
    [Fact]
    public void Every_setting_of_the_player_survives_a_recording()
    {
        var played = new UserSettings();
        foreach (var (owner, p) in SettingProperties(played))
        {
            // Each value is chosen against the current one where that is possible: a bool is
            // flipped and an enum takes its first value that differs. A type not listed throws, so
            // a new kind of setting cannot slip by unchecked.
            object value = p.PropertyType switch
            {
                var t when t == typeof(bool) => !(bool)p.GetValue(owner)!,
                var t when t == typeof(float) => 0.75f,
                var t when t.IsEnum => Enum.GetValues(t).Cast<object>().First(v => !v.Equals(p.GetValue(owner))),
                _ => throw new Xunit.Sdk.XunitException($"{p.DeclaringType!.Name}.{p.Name} ({p.PropertyType.Name}) is not known to this test or to the recording"),
            };
            p.SetValue(owner, value);
        }
        // Set by hand, because the walk over the properties does not cover the bindings.
        played.Bindings["Interact"] = InputBinding.Of(Key.G);
        played.Bindings["Roll.Pad"] = InputBinding.Of(GamepadButton.Y);
        var header = RecordingHeader.Of(1, "Walk", played, new MemoryProgressStore(), new HeadlessHost());
        using var reader = new RecordingReader(new MemoryStream(Write(header, [])));
        var replayed = reader.Header.NewSettings();

        // Pairing by position works because both lists come from the same types in the same order.
        foreach (var ((owner, p), (other, _)) in SettingProperties(played).Zip(SettingProperties(replayed)))
            Assert.True(Equals(p.GetValue(owner), p.GetValue(other)), $"{p.DeclaringType!.Name}.{p.Name}");
        Assert.Equal("Interact=Key:G;Roll.Pad=Pad:Y", replayed.Bindings.Text); // the player's own bindings too
    }

    /// <summary>
    /// Yields each writable setting with the object that holds it. The graphics settings are opened
    /// up one level, with s.Graphics as the owner, so that reading and setting go to the right
    /// object.
    /// </summary>
    private static IEnumerable<(object Owner, System.Reflection.PropertyInfo Property)> SettingProperties(UserSettings s)
    {
        foreach (var p in typeof(UserSettings).GetProperties())
        {
            if (p.PropertyType == typeof(GraphicsSettings))
                foreach (var g in typeof(GraphicsSettings).GetProperties().Where(g => g.CanWrite)) yield return (s.Graphics, g);
            else if (p.CanWrite) yield return (s, p);
        }
    }

    [Fact]
    public void Steps_that_change_nothing_cost_only_their_flag_and_hash()
    {
        var steps = Enumerable.Range(0, 1000).Select(i => new StepRecord { ScreenWidth = 1280, ScreenHeight = 720, Hash = (ulong)i }).ToList();
        int headerOnly = Write(Header(), []).Length;
        int bytes = Write(Header(), steps).Length - headerOnly;
        // The first step is measured apart, since it has nothing before it to be unchanged from
        // and may cost more.
        int firstStep = Write(Header(), steps.Take(1).ToList()).Length - headerOnly;
        // Each of the 999 later steps takes one flag byte and the eight bytes of its hash, 8991 in
        // all.
        Assert.Equal(firstStep + 999 * 9, bytes);
    }

    [Fact]
    public void A_recording_cut_short_ends_at_its_last_whole_step_and_says_so()
    {
        var bytes = Write(Header(), Steps());
        // A step takes at least nine bytes, so dropping five cuts into the last one and leaves 199
        // of the 200 whole.
        using var reader = new RecordingReader(new MemoryStream(bytes[..^5]));
        var read = new StepRecord();
        int count = 0;
        while (reader.TryRead(read)) count++;
        Assert.Equal(199, count);
        Assert.True(reader.EndedMidStep);
    }

    [Fact]
    public void A_piloted_run_is_marked_and_a_recording_of_the_version_before_still_reads_unpiloted()
    {
        var piloted = RecordingHeader.Of(3, "MainScene", new UserSettings(), new MemoryProgressStore(), new HeadlessHost(), piloted: true);
        using (var reader = new RecordingReader(new MemoryStream(Write(piloted, Steps()))))
            Assert.True(reader.Header.Piloted);

        // The version before wrote no flag byte after the saved strings.
        var plain = Header();
        var headerOnly = Write(plain, []);
        // The flag is the header's last byte, so dropping it and adding the step bytes that follow
        // the header gives the older layout. This holds because the same header is written as the
        // same bytes both times.
        var old = headerOnly[..^1].Concat(Write(plain, Steps())[headerOnly.Length..]).ToArray();
        // The version number sits right after the five letters of the mark.
        old[5] = 2;
        using var oldReader = new RecordingReader(new MemoryStream(old));
        Assert.False(oldReader.Header.Piloted);
        Assert.Equal(7, oldReader.Header.Ints["Quest"]);
        var read = new StepRecord();
        int count = 0;
        while (oldReader.TryRead(read)) count++;
        // All 200 steps are still found, so the reader did not take the first step's first byte
        // for the missing flag.
        Assert.Equal(200, count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("HWREX")]
    [InlineData("HWREC\u0063")]
    public void A_file_that_is_no_recording_of_this_version_is_refused(string text)
    {
        // Latin1 makes one byte of each character. The rows give an empty file, a wrong fifth
        // letter, and the right mark followed by 0x63 (99) where the version belongs.
        var bytes = System.Text.Encoding.Latin1.GetBytes(text);
        Assert.Throws<InvalidDataException>(() => new RecordingReader(new MemoryStream(bytes)));
    }
}
