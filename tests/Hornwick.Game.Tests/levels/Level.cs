using System.Text.Json;
using System.Text.Json.Nodes;
using Hornwick.Engine.Core;
using Hornwick.Engine.Rendering;
using Hornwick.Engine.Storage;
using Hornwick.Game.Frontend.Progress;
using Hornwick.Game.Hud;
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Levels.MainScene;
using Hornwick.Game.Platform.Ads;
using Hornwick.Game.Tests.AdTests;
using Hornwick.Game.Levels;
using Hornwick.Game.Quests;
using Hornwick.Testing;

namespace Hornwick.Game.Tests.LevelTests;

/// <summary>The shipped level, loaded headless with a chosen saved state.</summary>
internal static class Level
{
    public static TestWorld Start(int quest = 0, bool freeMode = false, bool tutorial = false, Action<IProgressStore>? store = null,
        ScriptedAdProvider? ads = null, LevelDesign? design = null, int goat = 0, ulong seed = 1)
    {
        var s = new MemoryProgressStore();
        s.SetInt("Quest", quest);
        if (freeMode) s.SetInt("FreeMode", 1);
        if (tutorial) s.SetInt("Tutorial", 1);
        store?.Invoke(s);
        var scenes = GameScenes.CreateRegistry();
        if (design != null) scenes.RegisterStaged("MainScene", scene => MainSceneBuilder.Build(scene, design));
        var w = new TestWorld(new WorldOptions { Store = s, Scenes = scenes, Seed = seed });
        // A quiet advert source unless a test scripts one: house cards would cover the HUD.
        AdServices.Of(w.World).Use(ads ?? new ScriptedAdProvider());
        SelectedGoat.Of(w.World).count = goat;
        w.World.LoadScene("MainScene");
        w.Step();
        return w;
    }

    /// <summary>
    /// A short campaign: one quest per argument, each a JSON list of targets such as
    /// <c>[{"target":"Food","amount":2}]</c>; quest i's statement is "Statement i". Quest i keeps the
    /// rules of the shipped quest i (its groups, weather, flight), apart from those tied to its targets.
    /// </summary>
    public static LevelDesign Campaign(params string[] targets) => CampaignWithRules("{}", targets);

    /// <summary>The same, with the rule columns in <paramref name="rules"/> (a JSON object) set on every quest.</summary>
    public static LevelDesign CampaignWithRules(string rules, params string[] targets)
    {
        var root = JsonNode.Parse(DataFiles.ReadText(QuestTable.Table), documentOptions: Comments)!;
        var shipped = root["quests"]!.AsArray();
        var quests = new JsonArray();
        for (int i = 0; i < targets.Length; i++)
        {
            var row = shipped[i]!.DeepClone().AsObject();
            foreach (var tied in new[] { "meatRoute", "timeLimit", "objectCounter", "destinationFollow" }) row.Remove(tied);
            row["statement"] = $"Statement {i}";
            row["targets"] = JsonNode.Parse(targets[i]);
            foreach (var (column, value) in JsonNode.Parse(rules)!.AsObject()) row[column] = value?.DeepClone();
            quests.Add(row);
        }
        root["quests"] = quests;
        root["freeModeQuest"] = 0; // a short campaign's free mode plays its first quest
        var names = targets.SelectMany(t => System.Text.Json.JsonDocument.Parse(t).RootElement.EnumerateArray())
            .Select(e => e.GetProperty("target").GetString()!).Distinct();
        var icons = string.Join(",", names.Select(n => $"{{\"target\":\"{n}\",\"picture\":\"star\"}}"));
        return LevelDesign.Load(t => t switch
        {
            QuestTable.Table => root.ToJsonString(),
            LevelDesign.IconsTable => $"{{\"icons\":[{icons}]}}",
            LevelDesign.PendingTable => "{\"pending\":[]}",
            _ => DataFiles.ReadText(t),
        });
    }

    /// <summary>The shipped campaign cut to its first <paramref name="count"/> quests, icons and pending names to match.</summary>
    public static LevelDesign Truncated(int count)
    {
        var quests = JsonNode.Parse(DataFiles.ReadText(QuestTable.Table), documentOptions: Comments)!;
        var list = quests["quests"]!.AsArray();
        while (list.Count > count) list.RemoveAt(list.Count - 1);
        if ((int)quests["freeModeQuest"]! >= count) quests["freeModeQuest"] = 0;
        var used = list.SelectMany(q => q!["targets"]!.AsArray()).Select(t => (string)t!["target"]!).ToHashSet();
        string Keep(string table, string listName)
        {
            var root = JsonNode.Parse(DataFiles.ReadText(table), documentOptions: Comments)!;
            var rows = root[listName]!.AsArray();
            bool Gone(JsonNode r) => !used.Contains((string)r["target"]!) || r["quest"] is { } q && (int)q >= count;
            foreach (var row in rows.Where(r => Gone(r!)).ToList()) rows.Remove(row);
            return root.ToJsonString();
        }
        return LevelDesign.Load(t => t switch
        {
            QuestTable.Table => quests.ToJsonString(),
            LevelDesign.IconsTable => Keep(t, "icons"),
            LevelDesign.PendingTable => Keep(t, "pending"),
            _ => DataFiles.ReadText(t),
        });
    }

    private static readonly JsonDocumentOptions Comments = new() { CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The shipped tables with one of them rewritten.</summary>
    public static LevelDesign DesignWith(string table, Func<string, string> edit) =>
        LevelDesign.Load(t => t == table ? edit(DataFiles.ReadText(t)) : DataFiles.ReadText(t));

    public static QuestManager Quests(this TestWorld w) => w.Get<QuestManager>();

    public static GUIFunctions Hud(this TestWorld w) => w.Get<GUIFunctions>();

    public static bool Shown(this TestWorld w, string name) => w.Find(name).ActiveInHierarchy;

    /// <summary>Which of the level's skies the renderer was last given.</summary>
    public static string SkyName(this TestWorld w)
    {
        var sky = w.World.Render.Sky;
        return ReferenceEquals(sky, SkyMaterial.Clear) ? "clear"
            : ReferenceEquals(sky, SkyMaterial.Rain) ? "rain"
            : ReferenceEquals(sky, SkyMaterial.Snow) ? "snow"
            : ReferenceEquals(sky, SkyMaterial.Wind) ? "wind"
            : ReferenceEquals(sky, SkyMaterial.Night) ? "night"
            : "other";
    }

    /// <summary>Step past the cutscene until the info box's OK can be pressed, then press it.</summary>
    public static TestWorld CloseIntro(this TestWorld w)
    {
        w.RunUntil(() => w.Find("InfoBoxOk").ActiveInHierarchy, 600, "the info box's OK");
        return w.Click("InfoBoxOk");
    }
}
