namespace Hornwick.Game.Platform.Rpg;

/// <summary>One strike of the goat's combo: the clip it plays and whether its hit makes the victim flinch.</summary>
public sealed record ComboStrike(string Clip, bool Flinch);
