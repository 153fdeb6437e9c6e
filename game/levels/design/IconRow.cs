using Hornwick.Engine.Core;

namespace Hornwick.Game.Levels.Design;

/// <summary>
/// A target icon: the target name it is called by, the picture it shows, and the colour it is drawn in
/// (animals whose head shapes are alike, such as wolf and fox, are told apart by their coat).
/// </summary>
public readonly record struct IconRow(string Target, string Picture, Color? Tint = null);
