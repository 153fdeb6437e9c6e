namespace Hornwick.Engine.Audio;

/// <summary>A named sound; the host synthesises it from its recipe.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, SoundRecipe recipe)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(recipe);
        Name = name;
        Recipe = recipe;
    }

    public string Name { get; }
    public SoundRecipe Recipe { get; }

    /// <summary>Seconds, from the recipe.</summary>
    public float Length => Recipe.Length;

    public override string ToString() => Name;
}
