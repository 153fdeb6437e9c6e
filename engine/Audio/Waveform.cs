/*
 * Selects a layer's oscillator; SoundSynth handles Noise apart from the rest.
 */
namespace Hornwick.Engine.Audio;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
