namespace Hornwick.Game.Levels.Design;

/// <summary>One page of the first-play tutorial.</summary>
public readonly record struct TutorialPage(string Title, string Text, string Picture);
