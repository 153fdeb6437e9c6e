namespace Hornwick.Game.Levels.Design;

/// <summary>A target icon: the target name it is called by and the picture it shows.</summary>
public readonly record struct IconRow(string Target, string Picture);
