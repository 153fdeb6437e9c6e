using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Game.Combat;

namespace Hornwick.Game.Player.Presence;

/// <summary>
/// A way through (a cave): the goat, and only the goat, entering its volume comes out at the spawn point
/// named <see cref="spawnPointName"/>. Another scene is loaded and its spawn placement puts the goat there;
/// when the way leads within the level being played, the goat is moved there behind a short fade instead,
/// because loading the level again would start its quest over.
/// </summary>
public sealed class TeleporterC : Component
{
    public string teleportToMap = "Level1";
    public string spawnPointName = "PlayerSpawn1";
    /// <summary>Heard as the goat goes through, on the goat's own audio source.</summary>
    public AudioClip? travelSound;

    private ScreenFade? _fade;

    protected override void Start() => _fade = Scene.FindComponent<ScreenFade>();

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);

    public void Enter(GameObject other)
    {
        if (!other.CompareTag("Player")) return;
        var status = other.GetComponent<StatusC>();
        if (status != null) status.spawnPointName = spawnPointName;
        if (teleportToMap == Scene.Name) WithinLevel(other);
        else ChangeMap();
    }

    /// <summary>Load <see cref="teleportToMap"/>; the spawn point name is left as it is.</summary>
    public void ChangeMap()
    {
        if (World.Scenes.Contains(teleportToMap)) World.LoadScene(teleportToMap);
        else Log.Write($"No scene \"{teleportToMap}\" to teleport to");
    }

    private void WithinLevel(GameObject goat)
    {
        var point = Scene.Find(spawnPointName);
        if (point == null)
        {
            Log.Write($"No spawn point \"{spawnPointName}\" in {Scene.Name}");
            return;
        }
        if (travelSound != null) goat.GetComponent<AudioSource>()?.PlayOneShot(travelSound, 0.8f);
        if (_fade == null) SpawnPlacement.MoveTo(goat, point.Transform);
        else _fade.Through(() =>
        {
            if (!goat.IsDestroyed) SpawnPlacement.MoveTo(goat, point.Transform);
        });
    }
}
