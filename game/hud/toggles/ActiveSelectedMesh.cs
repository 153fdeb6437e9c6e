/*
 * Start switches every listed mesh off, then turns the one at the selected goat's index back on.
 */
using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Hud.Toggles;

/// <summary>Shows only the selected goat's mesh.</summary>
public sealed class ActiveSelectedMesh : Component
{
    public List<GameObject?> playerMesh = [null, null, null];

    protected override void Start() => EnableAllMeshes();

    public void EnableAllMeshes()
    {
        foreach (var mesh in playerMesh) mesh?.SetActive(false);
        int count = SelectedGoat.Of(World).count;
        // With three entries, a count of 3 leaves no mesh shown.
        if (count < playerMesh.Count) playerMesh[count]?.SetActive(true);
    }
}
