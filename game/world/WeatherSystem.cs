using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Ambience;

/// <summary>A snow shower that keeps coming back above the goat: off for a while, then on for five seconds longer.</summary>
public sealed class WeatherSystem : Component
{
    public GameObject? snow;
    public float delay = 10f;

    private GameObject? _player;

    protected override void Start()
    {
        _player = GetComponent<dogsactive>()?.getActivePlayer() ?? Scene.FindComponent<dogsactive>()?.getActivePlayer();
        StartRoutine(Cycle());
    }

    private IEnumerable<WaitFor> Cycle()
    {
        while (true)
        {
            snow?.SetActive(false);
            yield return WaitFor.GameSeconds(delay);
            if (_player != null && !_player.IsDestroyed && snow != null)
            {
                var p = snow.Transform.Position;
                var goat = _player.Transform.Position;
                snow.Transform.Position = new System.Numerics.Vector3(goat.X, p.Y, goat.Z);
            }
            snow?.SetActive(true);
            yield return WaitFor.GameSeconds(delay + 5);
        }
    }
}
