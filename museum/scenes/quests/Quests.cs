/*
 * Turns the written story into a tree of scene objects that the game can play: a root, one main
 * branch, a child for each quest and, below that, a child for each stage. Build walks the scripts
 * in order, and the two Fill methods copy a script's data into the component on its object. Lines
 * and Blocks convert texts into the game's message types.
 */
namespace Tarvelle.Museum;

/// <summary>The story as the game plays it. Progress is saved under the names of these objects.</summary>
public static class Quests
{
    public static Template Build(Story story)
    {
        var root = SceneObject.Draft("Quests");
        var branch = root.AddChild("MainQuest").Add<QuestBrunch>();
        root.Add<QuestsRoot>(quests => quests.mainQuest = branch);
        foreach (var script in story.Quests)
        {
            // The name comes straight from the script, so renaming a quest there, or a stage
            // below, loses touch with progress saved under the old name.
            var quest = branch.SceneObject.AddChild(script.Name);
            quest.Add<QuestImpl>(component => Fill(component, script));
            foreach (var stage in script.Stages)
                quest.AddChild(stage.Name).Add<QuestStage>(component => Fill(component, stage));
        }
        return new(root);
    }

    /// <summary>
    /// Makes one message per line, in the same order; no lines give an empty array.
    /// </summary>
    public static GameMessage[] Lines(IEnumerable<string> lines) =>
        [.. lines.Select(line => new GameMessage { text = line })];

    private static void Fill(QuestImpl quest, QuestScript script)
    {
        quest.messages = Blocks(script.Blocks);
        quest.mapIdx = script.MapIdx;
        // The first inventory in the script is the one the quest starts with, so their order
        // matters, and an empty list throws here.
        quest.startInventory = script.Inventories[0].Name;
        quest.inventorys =
        [
            .. script.Inventories.Select(inventory => new GameInventory
            {
                name = inventory.Name,
                present = Lines(inventory.Present),
                complete = Lines(inventory.Complete),
                inventoryUIPrefab = SampleCase.Build(inventory),
            }),
        ];
    }

    private static void Fill(QuestStage stage, StageScript script)
    {
        // The name comes from MuseumBundle rather than from the script's own Name, so the stage
        // and the bundle must agree on NameOf.
        stage.prefabName = MuseumBundle.NameOf(script);
        stage.messages = Blocks(script.Blocks);
        stage.rewardTitles = script.RewardTitles;
        stage.inventoryItem = script.InventoryItem;
        stage.samplesCount = script.SamplesCount;
        stage.newInventory = script.NewInventory;
        stage.customStageMarkName = script.CustomStageMarkName;
        stage.autoStartNextStage = script.AutoStartNextStage;
        stage.withoutAR = script.WithoutAR;
        stage.puzzleOnlyInAR = script.PuzzleOnlyInAR;
        stage.puzzleWithoutARinSkip = script.PuzzleWithoutARinSkip;
        stage.disallowSkipActivationInPuzzleSearchByTimer = script.DisallowSkipActivationInPuzzleSearchByTimer;
        stage.blurOnStart = script.BlurOnStart;
    }

    /// <summary>
    /// The dictionary's key becomes the block's name. Blocks come out in the order in which the
    /// dictionary yields them, and their messages go into a new collection, apart from the script's
    /// array.
    /// </summary>
    private static MessagesBlock[] Blocks(IReadOnlyDictionary<string, string[]> blocks) =>
        [.. blocks.Select(block => new MessagesBlock { name = block.Key, messages = [.. block.Value] })];
}
