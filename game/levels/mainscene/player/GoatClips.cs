/*
 * Registers a goat model's clips, with length, wrap mode and layer. Every goat gets the four gaits
 * and idling moves; only the player's gets the actions, on layers that rise from strikes (5)
 * through grazing and drinking (6) and being hurt (10) to rolls (18).
 */
using Hornwick.Engine.Animation;

namespace Hornwick.Game.Levels.MainScene.Player;

/// <summary>The clips of a goat model. Gaits share layer 0; actions play over them on higher layers.</summary>
public static class GoatClips
{
    public const string Graze = "graze";
    public const string Drink = "drink";

    /// <summary>
    /// Returns the same player it was given, so calls can be chained.
    /// </summary>
    public static ClipPlayer AddTo(ClipPlayer clips, bool player)
    {
        clips.AddClip("idle", 2f);
        clips.AddClip("walk", 1f);
        clips.AddClip("run", 0.6f);
        clips.AddClip("eat", 1.2f);
        if (!player) return clips;
        clips.AddClip("jump", 0.8f, WrapMode.Once);
        clips.AddClip("strike", 0.35f, WrapMode.Once, 5);
        clips.AddClip("strike2", 0.35f, WrapMode.Once, 5);
        clips.AddClip("strike3", 0.45f, WrapMode.Once, 5);
        clips.AddClip(Graze, 1.5f, WrapMode.Once, 6);
        clips.AddClip(Drink, 1.5f, WrapMode.Once, 6);
        clips.AddClip("pissing", 3f, WrapMode.Once, 6);
        clips.AddClip("hurt", 0.35f, WrapMode.Once, 10);
        // These four names are repeated in the goat's dodge settings in GoatFactory; change both
        // together.
        foreach (var roll in new[] { "rollForward", "rollBack", "rollLeft", "rollRight" }) clips.AddClip(roll, 0.5f, WrapMode.Once, 18);
        return clips;
    }
}
