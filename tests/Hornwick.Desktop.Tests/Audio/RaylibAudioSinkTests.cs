/*
 * Drives the sink against an opened audio device: recipes are preloaded, a loop and several
 * one-shots overlap, and the loop is changed and stopped by its id. The order matters, since the
 * device must be open before the sink exists and the sink must be gone before the device closes.
 */
using Hornwick.Desktop.Audio;
using Hornwick.Engine.Audio;
using Hornwick.Desktop.Tests.Window;
using Raylib_cs;

namespace Hornwick.Desktop.Tests.Audio;

/// <summary>The real device path (a null ALSA device under CI): sounds play from the audio thread without a fault.</summary>
[Collection(WindowCollection.Name)]
public sealed class RaylibAudioSinkTests
{
    [SkippableFact]
    public void Sounds_play_through_the_device_from_the_audio_thread_and_close_cleanly()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        try
        {
            // A skip is raised as an exception, so the finally block still runs, and it closes the
            // device only if it is ready.
            Skip.IfNot(Raylib.IsAudioDeviceReady(), "no audio device (point ALSA_CONFIG_PATH at a null device)");
            var log = new List<string>();
            var footsteps = new AudioClip("Footstep", new SoundRecipe([]));   // no layers: the stock footstep
            var bleat = new AudioClip("bleat", SoundRecipe.Tone(Waveform.Saw, 500, 0.3f));
            using (var sink = new RaylibAudioSink(deviceReady: true, log.Add))
            {
                foreach (var recipe in DefaultRecipes.All.Values) sink.Preload(recipe);
                sink.Play(1, footsteps, 0.6f, loop: true);
                for (int i = 0; i < 6; i++) sink.OneShot(bleat, 0.5f);   // more than one clip's aliases
                sink.SetVolume(1, 0.3f);
                sink.Update();
                Thread.Sleep(50);
                sink.Stop(1);
                sink.Update();
                Thread.Sleep(20);
                sink.Update();
            }
            // Read after the using block, so lines logged while the sink shuts down count as
            // failures too.
            Assert.Empty(log);
        }
        finally
        {
            if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        }
    }
}
