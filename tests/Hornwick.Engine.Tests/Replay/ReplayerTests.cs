/*
 * Records a 300-step scene into memory through a Recorder, then feeds the bytes to a Replayer that
 * drives a new world and compares state hashes step by step. Record and Replay are the two halves,
 * and both take scenes from the same registry, so the scene name in the recording's header leads
 * to the same components. In each half the world must be built with the Host of the recorder or
 * replayer, and the scene loaded, before the first step. The last test writes out both halves
 * itself, because its final step throws.
 */
using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Engine.Replay;
using Hornwick.Engine.Storage;

namespace Hornwick.Engine.Tests.Replay;

/// <summary>A small scene recorded and replayed: the same steps reach the same hashes; the machine's answers come from the file.</summary>
public sealed class ReplayerTests
{
    /// <summary>Walks while W is held, wanders by the random source, and asks to open a link when L is pressed.</summary>
    private sealed class Walker : Component
    {
        /// <summary>
        /// Keeps the last answer until L is pressed again, so after a yes the stored counter grows
        /// in each later update.
        /// </summary>
        public bool LastOpened;

        protected internal override void Update()
        {
            if (Input.GetKey(Key.W)) Transform.LocalPosition += new System.Numerics.Vector3(0, 0, Time.DeltaTime);
            // Drawn in each update whether or not W is held, so an edited input does not shift the
            // sequence of random numbers.
            Transform.LocalPosition += new System.Numerics.Vector3(World.Random.Range(-0.01f, 0.01f), 0, 0);
            if (Input.GetKeyDown(Key.L)) LastOpened = World.Host.OpenUrl("https://example.org/");
            // The update that receives a yes already counts, since LastOpened is set just above.
            if (LastOpened) Store.SetInt("Opened", Store.GetInt("Opened") + 1);
        }
    }

    /// <summary>Fails on the step in which F goes down.</summary>
    private sealed class FailsOnF : Component
    {
        protected internal override void Update()
        {
            if (Input.GetKeyDown(Key.F)) throw new InvalidOperationException("F pressed");
        }
    }

    /// <summary>
    /// Gives each world its own registry. A replay finds its scene by the recorded name, so a
    /// renamed scene must change here and in the tests together.
    /// </summary>
    private static SceneRegistry Scenes()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Walk", scene => scene.CreateObject("Walker").AddComponent<Walker>());
        scenes.Register("FailsOnF", scene => scene.CreateObject("Fragile").AddComponent<FailsOnF>());
        return scenes;
    }

    /// <summary>
    /// Plays the scene with at most one key held per step and returns the recording. The function
    /// held gets the step number, counted from 1, and returns null for no key.
    /// </summary>
    private static byte[] Record(HeadlessHost host, Func<int, Key?> held, int steps = 300)
    {
        using var file = new MemoryStream();
        var store = new MemoryProgressStore();
        var settings = new UserSettings();
        // The block disposes the recorder before the bytes are taken, so anything written at
        // disposal is included.
        using (var recorder = new Recorder(file, RecordingHeader.Of(77, "Walk", settings, store, host), host, StateHash.Of))
        {
            // Seed, store and settings must match those given to the header, as the replay builds
            // its world from the header alone.
            var world = new World(new WorldOptions { Seed = 77, Store = store, Settings = settings, Host = recorder.Host, Scenes = Scenes() });
            world.LoadScene("Walk");
            var frame = new InputFrame();
            for (int i = 1; i <= steps; i++)
            {
                // The frame is reused, so without this a key would stay held after its last step.
                frame.Clear();
                if (held(i) is { } key) frame.Set(key, true);
                recorder.Step(world, frame);
            }
        }
        return file.ToArray();
    }

    /// <summary>
    /// Replays to the end of the recording. The optional edit gets the step number and that step's
    /// input frame, and may change it.
    /// </summary>
    private static (Replayer Replayer, World World, HeadlessHost Host) Replay(byte[] recording, Action<int, InputFrame>? edit = null)
    {
        var host = new HeadlessHost();
        host.OpenableSchemes.Clear(); // the replaying machine could open nothing: the answers must come from the file
        var replayer = new Replayer(new MemoryStream(recording), host, StateHash.Of);
        var h = replayer.Header;
        var world = new World(new WorldOptions { Seed = h.Seed, Store = h.NewStore(), Settings = h.NewSettings(), Host = replayer.Host, Scenes = Scenes() });
        world.LoadScene(h.Scene);
        // Step returns false when no recorded step is left.
        while (replayer.Step(world, edit)) { }
        return (replayer, world, host);
    }

    /// <summary>
    /// Holds W in steps 51 to 149 and L in step 200 alone.
    /// </summary>
    private static Key? WalkThenLink(int step) => step is > 50 and < 150 ? Key.W : step == 200 ? Key.L : null;

    [Fact]
    public void A_replay_reaches_every_recorded_hash_and_answers_link_requests_from_the_file()
    {
        var recordingHost = new HeadlessHost();
        var recording = Record(recordingHost, WalkThenLink);
        // Proves that the link was opened while recording, which gives the empty list on the
        // replay host its meaning.
        Assert.Single(recordingHost.OpenedUrls);

        var (replayer, world, replayHost) = Replay(recording);

        Assert.Equal((300, 0), (replayer.Steps, replayer.Differences));
        Assert.Empty(replayHost.OpenedUrls);
        // This host can open no scheme, so the counter rises only if Walker received the recorded
        // yes.
        Assert.True(world.Store.GetInt("Opened") > 0);
        Assert.Contains("the same as recorded", replayer.Summary());
    }

    [Fact]
    public void A_changed_input_is_found_at_the_step_it_was_changed()
    {
        var recording = Record(new HeadlessHost(), WalkThenLink);

        // W is recorded as held in step 100, so clearing it costs Walker one step forward; the
        // position stays behind, and the last hashes still differ.
        var (replayer, _, _) = Replay(recording, (step, frame) => { if (step == 100) frame.Set(Key.W, false); });

        Assert.Equal(100, replayer.FirstDifference);
        Assert.NotEqual(replayer.LastRecordedHash, replayer.LastHash);
        Assert.Contains("first at step 100", replayer.Summary());
    }

    [Fact]
    public void A_step_that_throws_is_recorded_so_the_replay_throws_at_the_same_step()
    {
        using var file = new MemoryStream();
        var host = new HeadlessHost();
        var store = new MemoryProgressStore();
        var settings = new UserSettings();
        using (var recorder = new Recorder(file, RecordingHeader.Of(5, "FailsOnF", settings, store, host), host, StateHash.Of))
        {
            // Lets the component's exception leave Step, where the test can catch it.
            var world = new World(new WorldOptions { Seed = 5, Store = store, Settings = settings, Host = recorder.Host, Scenes = Scenes(), RethrowComponentFaults = true });
            world.LoadScene("FailsOnF");
            var frame = new InputFrame();
            // Runs 39 steps without input, so F goes down in step 40.
            for (int i = 1; i < 40; i++) recorder.Step(world, frame);
            frame.Set(Key.F, true);
            Assert.Throws<InvalidOperationException>(() => recorder.Step(world, frame));
            // The step that threw is counted too.
            Assert.Equal(40, recorder.Steps);
        }

        var replayer = new Replayer(new MemoryStream(file.ToArray()), new HeadlessHost(), StateHash.Of);
        var h = replayer.Header;
        var replayed = new World(new WorldOptions { Seed = h.Seed, Store = h.NewStore(), Settings = h.NewSettings(), Host = replayer.Host, Scenes = Scenes(), RethrowComponentFaults = true });
        replayed.LoadScene(h.Scene);
        // Written with its namespace because Record alone means this class's own method.
        var thrown = Xunit.Record.Exception(() => { while (replayer.Step(replayed)) { } });

        Assert.IsType<InvalidOperationException>(thrown);
        Assert.Equal(40, replayer.Steps);
    }
}
