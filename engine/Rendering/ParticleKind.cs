/*
 * Selects a particle field and the starting colour, fall speed and drift its constructor gives it.
 */
namespace Hornwick.Engine.Rendering;

public enum ParticleKind
{
    Rain,
    Snow,
    Wind,
}
