using Hornwick.Engine.Core;
using Hornwick.Game.Levels.Design;

namespace Hornwick.Game.Levels.MainScene;

/// <summary>What the level was built from; read by the data check.</summary>
public sealed class LevelManifest : Component
{
    public LevelDesign Design = null!;
}
