using Hornwick.Engine.Core;

namespace Hornwick.Engine.Audio;

/// <summary>Placeholder until the audio model lands.</summary>
public sealed class AudioSystem
{
    private readonly World _world;

    internal AudioSystem(World world) => _world = world;

    internal void EndFrame() => _ = _world;
}
