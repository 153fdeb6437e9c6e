using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Combat.Records;

/// <summary>The playable characters, in selection order.</summary>
public sealed class CharacterDataC : Component
{
    public List<PlayerData> player = [new(), new(), new()];

    public sealed class PlayerData
    {
        public string playerName = "";
        public Template? playerPrefab;
        public Template? characterSelectModel;
        public TextDialogue description = new();
        /// <summary>Name of the picture shown with the description.</summary>
        public string? guiDescription;
    }
}
