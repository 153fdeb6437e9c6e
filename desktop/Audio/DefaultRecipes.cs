/*
 * Picks a recipe for a clip from the words of its name. Words breaks the name into a set of
 * lower-case words, and Find tries the table's keys from longest to shortest and returns the first
 * whose words are all in that set. RaylibMixer.RecipeOf asks only when the clip's own recipe is
 * empty, and RecipeFor keeps the answer for each clip, so the search is not repeated at each play.
 * A null answer leaves the mixer with the clip's empty recipe, which it does not load, so nothing
 * sounds.
 */
using Hornwick.Engine.Audio;

namespace Hornwick.Desktop.Audio;

/// <summary>
/// The game's sounds as synthesis recipes, by name. Used for a clip that arrives without layers of its own,
/// matched by the words in its name ("Footstep_Wet", "goat_bleat", ...).
/// </summary>
internal static class DefaultRecipes
{
    /// <summary>
    /// Keeps the table's rows short: wave, start and end frequency, duration and volume go by
    /// position, the rest by name. Left at their defaults, vibrato and tremolo have zero rate and
    /// depth and the layer has no delay.
    /// </summary>
    private static SoundLayer L(Waveform wave, float f0, float f1, float duration, float volume = 1f, float delay = 0f,
        float attack = 0.005f, float decay = 0.05f, float vibratoRate = 0f, float vibratoDepth = 0f, float tremoloRate = 0f, float tremoloDepth = 0f) =>
        new()
        {
            Wave = wave, StartFrequency = f0, EndFrequency = f1, Duration = duration, Volume = volume, Delay = delay,
            Attack = attack, Decay = decay, VibratoRate = vibratoRate, VibratoDepth = vibratoDepth, TremoloRate = tremoloRate, TremoloDepth = tremoloDepth,
        };

    /// <summary>
    /// Keys must be lower-case words joined by single spaces, because Find splits them there and
    /// compares them exactly with what Words returns. Delays line layers up: the fanfare's first
    /// three notes last 0.15 and start at 0, 0.15 and 0.3; the fourth starts at 0.45 and lasts 0.5,
    /// so it ends at 0.95 together with the triangle beneath. This must stay above ByLength, whose
    /// initializer reads it, since static initializers run in textual order.
    /// </summary>
    public static IReadOnlyDictionary<string, SoundRecipe> All { get; } = new Dictionary<string, SoundRecipe>
    {
        ["footstep"] = new(L(Waveform.Noise, 1800, 600, 0.09f, 0.7f, decay: 0.07f), L(Waveform.Sine, 120, 70, 0.07f, 0.5f)),
        ["wet footstep"] = new(L(Waveform.Noise, 3500, 900, 0.16f, 0.6f, decay: 0.12f), L(Waveform.Sine, 300, 140, 0.1f, 0.35f, delay: 0.03f)),
        ["bleat"] = new(L(Waveform.Saw, 520, 470, 0.55f, 0.5f, attack: 0.03f, decay: 0.2f, vibratoRate: 28f, vibratoDepth: 0.9f, tremoloRate: 22f, tremoloDepth: 0.5f),
                        L(Waveform.Square, 1040, 940, 0.5f, 0.12f, attack: 0.04f, decay: 0.2f, vibratoRate: 28f, vibratoDepth: 0.9f)),
        ["eat"] = new(L(Waveform.Noise, 2500, 2500, 0.07f, 0.5f), L(Waveform.Noise, 2200, 2200, 0.07f, 0.45f, delay: 0.16f), L(Waveform.Noise, 2600, 2600, 0.07f, 0.4f, delay: 0.32f)),
        ["drink gulp"] = new(L(Waveform.Sine, 180, 420, 0.12f, 0.6f, decay: 0.06f), L(Waveform.Sine, 160, 380, 0.12f, 0.5f, delay: 0.3f, decay: 0.06f)),
        ["click"] = new(L(Waveform.Square, 1600, 1200, 0.03f, 0.35f, attack: 0.001f, decay: 0.02f)),
        ["hit"] = new(L(Waveform.Noise, 900, 200, 0.18f, 0.8f, attack: 0.001f, decay: 0.15f), L(Waveform.Sine, 160, 50, 0.16f, 0.7f, attack: 0.001f)),
        ["hurt"] = new(L(Waveform.Saw, 700, 320, 0.3f, 0.5f, attack: 0.01f, decay: 0.15f, vibratoRate: 18f, vibratoDepth: 1.2f)),
        ["howl"] = new(L(Waveform.Sine, 380, 620, 1.6f, 0.5f, attack: 0.3f, decay: 0.6f, vibratoRate: 5f, vibratoDepth: 0.4f),
                       L(Waveform.Triangle, 760, 1240, 1.6f, 0.12f, attack: 0.3f, decay: 0.6f, vibratoRate: 5f, vibratoDepth: 0.4f)),
        ["growl"] = new(L(Waveform.Saw, 90, 75, 0.9f, 0.5f, attack: 0.05f, decay: 0.3f, tremoloRate: 24f, tremoloDepth: 0.7f), L(Waveform.Noise, 300, 200, 0.9f, 0.2f, attack: 0.05f, decay: 0.3f)),
        ["night crickets"] = new(L(Waveform.Sine, 4200, 4200, 2.0f, 0.18f, attack: 0.2f, decay: 0.2f, tremoloRate: 30f, tremoloDepth: 1f),
                                 L(Waveform.Sine, 4700, 4700, 1.6f, 0.12f, delay: 0.3f, attack: 0.2f, decay: 0.2f, tremoloRate: 26f, tremoloDepth: 1f)),
        ["rain"] = new(L(Waveform.Noise, 0, 0, 2.0f, 0.35f, attack: 0.05f, decay: 0.05f), L(Waveform.Noise, 2500, 2500, 2.0f, 0.15f, attack: 0.05f, decay: 0.05f)),
        ["wind"] = new(L(Waveform.Noise, 400, 400, 3.0f, 0.35f, attack: 0.5f, decay: 0.5f, tremoloRate: 0.4f, tremoloDepth: 0.7f)),
        ["success fanfare"] = new(L(Waveform.Square, 523, 523, 0.15f, 0.3f), L(Waveform.Square, 659, 659, 0.15f, 0.3f, delay: 0.15f),
                                  L(Waveform.Square, 784, 784, 0.15f, 0.3f, delay: 0.3f), L(Waveform.Square, 1047, 1047, 0.5f, 0.35f, delay: 0.45f, decay: 0.3f),
                                  L(Waveform.Triangle, 262, 262, 0.95f, 0.3f, decay: 0.3f)),
        ["failure sting"] = new(L(Waveform.Saw, 392, 370, 0.3f, 0.35f), L(Waveform.Saw, 330, 311, 0.3f, 0.35f, delay: 0.3f),
                                L(Waveform.Saw, 262, 196, 0.8f, 0.4f, delay: 0.6f, decay: 0.4f, vibratoRate: 6f, vibratoDepth: 0.3f)),
        ["urinate"] = new(L(Waveform.Noise, 5000, 3500, 1.5f, 0.3f, attack: 0.1f, decay: 0.3f, tremoloRate: 9f, tremoloDepth: 0.3f)),
        ["wood break"] = new(L(Waveform.Noise, 1200, 300, 0.35f, 0.8f, attack: 0.001f, decay: 0.3f), L(Waveform.Square, 140, 60, 0.12f, 0.4f, attack: 0.001f),
                             L(Waveform.Noise, 2000, 600, 0.15f, 0.5f, delay: 0.12f, decay: 0.12f)),
    };

    // Longer names first so "wet footstep" wins over "footstep".
    private static readonly string[] ByLength = All.Keys.OrderByDescending(k => k.Length).ToArray();

    /// <summary>
    /// The recipe whose words are all words of the clip's name (split at separators, digits and
    /// lower-to-upper case changes; a plural counts), so "Footstep_Wet" and "DrinkGulp" find theirs
    /// but "death" never finds "eat".
    /// </summary>
    public static SoundRecipe? Find(string clipName)
    {
        var words = Words(clipName);
        foreach (var key in ByLength)
        {
            bool all = true;
            // The "s" is added to the key's word, not the clip's: "Footsteps" matches "footstep",
            // but "night crickets" needs "crickets" itself in the name. Word order and extra words
            // in the clip's name do not matter.
            foreach (var word in key.Split(' '))
                if (!words.Contains(word) && !words.Contains(word + "s")) { all = false; break; }
            if (all) return All[key];
        }
        return null;
    }

    /// <summary>
    /// "Footstep02" gives {footstep}, and an empty name gives an empty set, which matches no key.
    /// </summary>
    internal static HashSet<string> Words(string name)
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        var current = new System.Text.StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            // An upper-case letter starts a word only after a lower-case one, so "GoatBLEAT" gives
            // goat and bleat, while "UIClick" stays the single word "uiclick" and does not match
            // "click".
            bool split = !char.IsLetter(c) || char.IsUpper(c) && i > 0 && char.IsLower(name[i - 1]);
            if (split && current.Length > 0)
            {
                words.Add(current.ToString());
                current.Clear();
            }
            // A capital that caused the split is still kept as the first letter of the next word;
            // separators and digits are dropped.
            if (char.IsLetter(c)) current.Append(char.ToLowerInvariant(c));
        }
        // The loop stores a word only on meeting the next split, so a name ending in a letter
        // still has its last word pending here.
        if (current.Length > 0) words.Add(current.ToString());
        return words;
    }
}
