using Hornwick.Engine.Core;
using Hornwick.Game.Frontend.Progress;

namespace Hornwick.Game.Player.Presence;

/// <summary>The goat's body left where it died: of its corpse models, only the selected goat's shows.</summary>
public sealed class PlayerDeathModel : Component
{
    public List<GameObject?> DeathModel = [];

    protected override void Awake()
    {
        foreach (var model in DeathModel) model?.SetActive(false);
        int selected = SelectedGoat.Of(World).count;
        if (selected < DeathModel.Count) DeathModel[selected]?.SetActive(true);
    }
}
