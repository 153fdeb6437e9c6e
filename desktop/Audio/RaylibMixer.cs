using Hornwick.Engine.Audio;
using Raylib_cs;
using System.Runtime.InteropServices;

namespace Hornwick.Desktop.Audio;

/// <summary>
/// Plays sound commands through the audio device; used by the audio thread only. Each recipe is synthesised once
/// into a WAV image; looping sources stream it as music, others play aliases of one loaded sound so copies overlap.
/// </summary>
internal sealed unsafe class RaylibMixer : IAudioMixer
{
    private const int AliasesPerClip = 4;

    private sealed class Loaded
    {
        public Sound Sound;
        public Sound[] Aliases = [];
        public int Next;
        public IntPtr WavMemory;
        public int WavLength;
    }

    private readonly Dictionary<SoundRecipe, Loaded> _loaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, SoundRecipe> _recipes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, Sound> _playing = new();
    private readonly Dictionary<long, Music> _looping = new();

    public void Preload(SoundRecipe recipe) => Load(recipe);

    public void Play(long sourceId, AudioClip clip, float volume, bool loop)
    {
        Stop(sourceId);
        var loaded = Load(RecipeFor(clip));
        if (loaded == null) return;
        if (loop)
        {
            Music music;
            fixed (byte* ext = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)loaded.WavMemory, loaded.WavLength);
            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            _looping[sourceId] = music;
        }
        else
        {
            var sound = NextAlias(loaded);
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
            _playing[sourceId] = sound;
        }
    }

    public void Stop(long sourceId)
    {
        if (_playing.Remove(sourceId, out var sound)) Raylib.StopSound(sound);
        if (_looping.Remove(sourceId, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }

    public void OneShot(AudioClip clip, float volume)
    {
        var loaded = Load(RecipeFor(clip));
        if (loaded == null) return;
        var sound = NextAlias(loaded);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void SetVolume(long sourceId, float volume)
    {
        if (_playing.TryGetValue(sourceId, out var sound)) Raylib.SetSoundVolume(sound, volume);
        if (_looping.TryGetValue(sourceId, out var music)) Raylib.SetMusicVolume(music, volume);
    }

    public void Feed()
    {
        foreach (var music in _looping.Values) Raylib.UpdateMusicStream(music);
    }

    /// <summary>The clip's own recipe, or the game's stock sound of that name when the clip has none.</summary>
    public static SoundRecipe RecipeOf(AudioClip clip) =>
        clip.Recipe.Length > 0 ? clip.Recipe : DefaultRecipes.Find(clip.Name) ?? clip.Recipe;

    // Matching a stock sound by name takes some string work: once per clip.
    private SoundRecipe RecipeFor(AudioClip clip)
    {
        if (!_recipes.TryGetValue(clip, out var recipe)) _recipes[clip] = recipe = RecipeOf(clip);
        return recipe;
    }

    private Loaded? Load(SoundRecipe recipe)
    {
        if (recipe.Length <= 0) return null;
        if (_loaded.TryGetValue(recipe, out var loaded)) return loaded;
        var wav = WavEncoder.Encode(SoundSynth.Render(recipe), SoundSynth.DefaultSampleRate);
        // Streams read from this memory for as long as they play, so it lives outside the managed heap.
        var memory = Marshal.AllocHGlobal(wav.Length);
        Marshal.Copy(wav, 0, memory, wav.Length);
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        loaded = new Loaded { Sound = sound, WavMemory = memory, WavLength = wav.Length, Aliases = new Sound[AliasesPerClip] };
        for (int i = 0; i < AliasesPerClip; i++) loaded.Aliases[i] = i == 0 ? sound : Raylib.LoadSoundAlias(sound);
        _loaded[recipe] = loaded;
        return loaded;
    }

    private static Sound NextAlias(Loaded loaded)
    {
        var s = loaded.Aliases[loaded.Next];
        loaded.Next = (loaded.Next + 1) % loaded.Aliases.Length;
        return s;
    }

    public void Dispose()
    {
        foreach (var id in _looping.Keys.ToList()) Stop(id);
        foreach (var l in _loaded.Values)
        {
            for (int i = 1; i < l.Aliases.Length; i++) Raylib.UnloadSoundAlias(l.Aliases[i]);
            Raylib.UnloadSound(l.Sound);
            Marshal.FreeHGlobal(l.WavMemory);
        }
        _loaded.Clear();
    }
}
