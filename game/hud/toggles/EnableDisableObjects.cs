using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;

namespace Hornwick.Game.Hud.Toggles;

/// <summary>What picking up an object does: objects switched on and off, and its map marker removed.</summary>
public sealed class EnableDisableObjects : Component
{
    public List<GameObject?> EnableObjects = [];
    public List<GameObject?> DisableObjects = [];
    public bool Success;

    public void Execute()
    {
        Log.Write("Enable Disable function called");
        foreach (var o in EnableObjects) o?.SetActive(true);
        foreach (var o in DisableObjects)
        {
            o?.SetActive(false);
            World.Destroy(GetComponent<MinimapMarker>());
        }
    }
}
