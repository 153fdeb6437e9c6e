using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Ambience;

/// <summary>
/// A snow shower that keeps coming back above the goat: off for a while, then on for five seconds longer.
/// It runs while enabled: the level's weather switches it on for snowy quests only, and off again it takes
/// its snow away with it.
/// </summary>
public sealed class WeatherSystem : Component
{
    public GameObject? snow;
    public float delay = 10f;

    private GameObject? _player;

    protected override void OnEnable() => StartRoutine(Cycle());

    protected override void OnDisable()
    {
        StopAllRoutines();
        snow?.SetActive(false);
    }

    private GameObject? Player => _player ??= GetComponent<dogsactive>()?.getActivePlayer() ?? Scene.FindComponent<dogsactive>()?.getActivePlayer();

    private IEnumerable<WaitFor> Cycle()
    {
        while (true)
        {
            snow?.SetActive(false);
            yield return WaitFor.GameSeconds(delay);
            var player = Player;
            if (player != null && !player.IsDestroyed && snow != null)
            {
                var p = snow.Transform.Position;
                var goat = player.Transform.Position;
                snow.Transform.Position = new System.Numerics.Vector3(goat.X, p.Y, goat.Z);
            }
            snow?.SetActive(true);
            yield return WaitFor.GameSeconds(delay + 5);
        }
    }
}
