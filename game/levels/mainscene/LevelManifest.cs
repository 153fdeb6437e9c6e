using Hornwick.Engine.Core;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>What the level was built from and which target names it can report; read by the data check.</summary>
public sealed class LevelManifest : Component
{
    public LevelDesign Design = null!;
    public IReadOnlySet<string> Reportable = new HashSet<string>();
}
