/*
 * Covers the stock sound recipes from three sides: named recipes are rendered to samples and
 * encoded as WAV, clip names are matched to recipes by their words, and the mixer chooses between
 * a clip's own recipe and a stock one. The strings used here are keys into DefaultRecipes.All, so
 * renaming a key there breaks these tests.
 */
using Hornwick.Desktop.Audio;
using Hornwick.Engine.Audio;

namespace Hornwick.Desktop.Tests.Audio;

public sealed class DefaultRecipesTests
{
    public static TheoryData<string> GameSounds => new()
    {
        "footstep", "wet footstep", "bleat", "eat", "drink gulp", "click", "hit", "hurt", "howl", "growl",
        "night crickets", "rain", "wind", "success fanfare", "failure sting", "urinate", "wood break",
    };

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void Every_game_sound_synthesises_to_audible_wav(string name)
    {
        var recipe = DefaultRecipes.All[name];
        var samples = SoundSynth.Render(recipe);
        Assert.InRange(recipe.Length, 0.02f, 4f);
        // The peak is the largest absolute sample, so a recipe that renders to near silence fails
        // at 0.05 and one that goes past full scale fails at 1.
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, 1f);
        var wav = WavEncoder.Encode(samples, SoundSynth.DefaultSampleRate);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
    }

    [Theory]
    [InlineData("Footstep_Wet", "wet footstep")]
    [InlineData("footstep", "footstep")]
    [InlineData("goat-bleat-2", "bleat")]
    [InlineData("DrinkGulp", "drink gulp")]
    [InlineData("Footsteps", "footstep")]
    [InlineData("death_sound", null)]          // "eat" hides inside "death" but is not its word
    [InlineData("drink_gulp", "drink gulp")]
    [InlineData("Night Crickets", "night crickets")]
    [InlineData("spaceship", null)]
    public void Clips_find_their_stock_sound_by_the_words_of_their_name(string clipName, string? expected)
    {
        var found = DefaultRecipes.Find(clipName);
        Assert.Equal(expected == null ? null : DefaultRecipes.All[expected], found);
    }

    [Fact]
    public void A_clip_without_layers_borrows_the_stock_recipe_and_one_with_layers_keeps_its_own()
    {
        var empty = new AudioClip("wood_break", new SoundRecipe());
        var own = new AudioClip("wood_break", SoundRecipe.Tone(Waveform.Sine, 300, 0.1f));
        // Same compares references, so a mixer that built an equal copy of the recipe would fail
        // here.
        Assert.Same(DefaultRecipes.All["wood break"], RaylibMixer.RecipeOf(empty));
        Assert.Same(own.Recipe, RaylibMixer.RecipeOf(own));
    }
}
