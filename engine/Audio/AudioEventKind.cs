/*
 * Names the sink call that AudioSystem records just before making it.
 */
namespace Hornwick.Engine.Audio;

public enum AudioEventKind
{
    Play,
    Stop,
    OneShot,
    SetVolume,
}
