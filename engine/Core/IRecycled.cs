namespace Hornwick.Engine.Core;

/// <summary>
/// A component of a copy that its template hands out again once destroyed (<see cref="Template.Recycles"/>): set it
/// back to how the template built it, as a fresh copy would be. It wakes again (enable, then Start at the next frame)
/// but is not woken anew, so what Awake took from its object is still there.
/// </summary>
public interface IRecycled
{
    void Renew();
}
