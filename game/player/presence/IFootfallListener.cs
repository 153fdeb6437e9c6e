namespace Hornwick.Game.Player.Presence;

/// <summary>Told of each of the goat's footfalls while it walks or runs on dry ground.</summary>
public interface IFootfallListener
{
    /// <summary><paramref name="state"/> is <see cref="Footfalls.Walking"/> or <see cref="Footfalls.Running"/>.</summary>
    void Footfall(string state);
}
