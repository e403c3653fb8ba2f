/*
 * Builds in code a small game in which the quest manager can run. The constructor writes the
 * progress file first, then drafts the manager with its camera and quest template, instantiates it
 * and calls StartQuests, so play begins from the given progress. Manager, Stage and Saved are
 * static and read shared state, so they serve one instance at a time.
 */
namespace Tarvelle.Game.Tests;

/// <summary>A quest manager with the quests A and B of three stages each, A1 to B3, and no screens.</summary>
internal sealed class SmallQuests : IDisposable
{
    /// <param name="furnish">Adds to each stage's content.</param>
    public SmallQuests(string completeQuests = "", string completeStages = "", Action<SceneObject>? furnish = null)
    {
        Run.InstallLanguages([], []);
        Json.SaveToFile(
            new SavedStateAndConfig.SaveData
            {
                completeQuests = Names(completeQuests),
                completeStages = Names(completeStages),
            },
            SavedStateAndConfig.SaveDataFileName
        );

        // Everything is attached while the tree is a draft, so the camera and quests are in place
        // when it is instantiated.
        var owner = SceneObject.Draft("Manager");
        var camera = owner.AddChild("Camera").Add<Camera>();
        camera.SceneObject.Add<SolidRenderer>();
        camera.SceneObject.Add<CameraBackground>();
        owner.Add<NodeImageTracker>();
        owner.Add<QuestManager>(manager => (manager.arCamera, manager.questPrefab) = (camera, Quests(furnish)));
        owner.Add<QuestFSM>(flow => flow.arCamera = camera);
        owner.Instantiate();
        Manager.StartQuests();
    }

    public static QuestManager Manager => QuestManager.instance;

    public static QuestStage Stage => Manager.CurrentActiveStage!;

    /// <summary>The lists of the progress file, as in "A | B1 B2".</summary>
    public static string Saved =>
        Json.LoadFromFile<SavedStateAndConfig.SaveData>(SavedStateAndConfig.SaveDataFileName) is { } record
            ? $"{string.Join(' ', record.completeQuests)} | {string.Join(' ', record.completeStages)}".Trim()
            : "";

    public TestRun Run { get; } = new();

    public void Dispose() => Run.Dispose();

    /// <summary>
    /// An empty string gives an empty list, not a list with one empty name.
    /// </summary>
    private static List<string> Names(string list) => [.. list.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    private static Template Quests(Action<SceneObject>? furnish)
    {
        var root = SceneObject.Draft("Quests");
        root.Add<QuestsRoot>();
        root.Add<QuestBrunch>();
        foreach (var name in Names("A B"))
        {
            var quest = root.AddChild(name).Add<QuestImpl>(quest => quest.startInventory = "first").SceneObject;
            for (var number = 1; number <= 3; number++)
            {
                var content = SceneObject.Draft($"{name}{number}");
                content.Add<QuestStageEvents>();
                // Runs after the events component is added, so furnish can look that up on the
                // content.
                furnish?.Invoke(content);
                var stage = quest.AddChild(content.Name).Add<QuestStage>();
                (stage.imageTargetAndObject, stage.samplesCount) = (new Template(content), number);
                // Only the second stage sets an inventory, so a quest shows "first" until that
                // stage is solved and "second" from then on.
                stage.newInventory = number == 2 ? "second" : null;
            }
        }
        return new Template(root);
    }
}
