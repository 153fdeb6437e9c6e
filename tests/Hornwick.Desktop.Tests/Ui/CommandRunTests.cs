/*
 * Plays one drawing script twice, with texture caching off and then on, and compares the captured
 * frames. StatusDrawing issues two groups of unchanging elements with a moving number between
 * them. Play takes a fresh world and painter through the frames and returns the pixels with the
 * painter's run counters; the test then checks both, and uses Differing to prove that the text
 * change was visible. raylib has one window per process, so the class sits in the window
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using Hornwick.Desktop.Tests.Window;
using Hornwick.Desktop.Ui;
using Hornwick.Engine.Core;
using Hornwick.Engine.UI;
using Hornwick.Testing;
using Color = Hornwick.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Hornwick.Desktop.Tests.Ui;

/// <summary>
/// The immediate-mode drawing with its still parts from textures looks as when drawn directly, frame by frame,
/// while a number between the still parts changes every frame and a still part's text changes once.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CommandRunTests
{
    private const int Width = 640, Height = 360, Frames = 14, ChangeAt = 8;
    private static readonly Rect LevelText = new(20, 40, 200, 60);

    private sealed class StatusDrawing : Component
    {
        private static readonly GuiStyle Big = new() { FontSize = 44, Bold = true, Color = new Color(0.98f, 0.78f, 0.2f, 1) };
        private static readonly GuiStyle Small = new() { FontSize = 16, Outline = true, Alignment = TextAnchor.MiddleLeft };
        /// <summary>
        /// Made up front, two more than there are frames. Each OnGUI call uses one entry, so a
        /// seventeenth call would run past the end.
        /// </summary>
        private static readonly string[] Ticks = Enumerable.Range(0, Frames + 2).Select(i => (i * 7).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        public string level = "LEVEL 1";
        public int tick;

        protected override void OnGUI()
        {
            Gui.Box(new Rect(10.5f, 30.25f, 300, 140), new Color(0.1f, 0.1f, 0.12f, 0.75f));
            Gui.Label(LevelText, level, Big);
            Gui.Bar(new Rect(20, 110, 260, 14), 0.62f, new Color(0.86f, 0.22f, 0.2f, 1), new Color(0, 0, 0, 0.55f));
            Gui.Picture(new Rect(240, 40, 50, 50), "heart", new Color(1, 1, 1, 0.8f));
            // Arguments are evaluated left to right, so position and text use the same tick: the
            // third call draws "14" at y 62.
            Gui.Label(new Rect(360, 60 + tick, 100, 30), Ticks[tick++], Small); // rises and counts every frame
            // From here to the end nothing varies between calls; this is the second still run, cut
            // off from the first by the number above.
            Gui.Box(new Rect(10, 190, 280, 120), new Color(0.2f, 0.3f, 0.5f, 0.5f));
            Gui.Label(new Rect(20, 200, 260, 30), "Sheepdog  Level 2", Small);
            Gui.Label(new Rect(20, 230, 260, 30), "Coat  Level 3", Small);
            Gui.Picture(new Rect(220, 250, 40, 40), "paw", Color.White);
        }
    }

    [SkippableFact]
    public void Still_runs_from_textures_match_direct_drawing_every_frame_and_a_changed_text_is_painted_again()
    {
        Display.Require();
        InterfaceScreen.Open(Width, Height, () =>
        {
            var direct = Play(cache: false, out _);
            var cached = Play(cache: true, out var runs);
            for (int f = 0; f < Frames; f++)
                Assert.True(InterfaceScreen.Near(direct[f], cached[f], Width, out var why), $"frame {f}: {why}");
            Assert.Equal(3, runs.Paints); // the two still runs, then the one whose text changed
            // The run the change left alone is shown from its texture in every frame once it has held long enough.
            Assert.True(runs.Shows >= Frames - PanelCaches.SteadyFrames - 1, $"shown from textures only {runs.Shows} times");
            Assert.True(Differing(direct[ChangeAt - 1], direct[ChangeAt + 1], LevelText) > 150, "the new level text changed nothing on screen");
        });
    }

    private static List<RlColor[]> Play(bool cache, out CommandRuns runs)
    {
        // Both plays start from tick 0 in a new world, so frame f shows the same number in each
        // and can be compared by index.
        StatusDrawing? drawing = null;
        var world = TestWorld.Inline(scene => drawing = scene.CreateObject("Status").AddComponent<StatusDrawing>());
        world.Resize(Width, Height);
        using var painter = new InterfacePainter();
        painter.Panels.Enabled = cache;
        var frames = new List<RlColor[]>();
        for (int f = 0; f < Frames; f++)
        {
            // Set before the step, so frame 8 is the first with the new text, and frames 7 and 9
            // lie on either side of it.
            if (f == ChangeAt) drawing!.level = "LEVEL 2";
            world.Step();
            frames.Add(InterfaceScreen.Frame(painter, world.World, Width, Height));
        }
        // The caller reads these counters after the painter has been disposed on return, so
        // disposal must leave them as they are.
        runs = painter.Runs;
        return frames;
    }

    private static int Differing(RlColor[] a, RlColor[] b, Rect r)
    {
        int count = 0;
        // Limited to the given rectangle, because the number moving elsewhere differs between any
        // two frames and would hide a level text that had not changed.
        for (int y = (int)r.Y; y < (int)r.YMax; y++)
            for (int x = (int)r.X; x < (int)r.XMax; x++)
                if (InterfaceScreen.Channel(a[y * Width + x], b[y * Width + x]) > 40) count++;
        return count;
    }
}
