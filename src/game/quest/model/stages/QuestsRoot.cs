/*
 * Looks up the main branch on enabling unless one is already set, and prepares the branches below
 * on request.
 */
namespace Tarvelle.Game;

/// <summary>The root of the quest template.</summary>
public sealed class QuestsRoot : Behaviour
{
    public QuestBrunch? mainQuest;

    public void Prepare() => GetAllBelow<QuestBrunch>().ForEach(branch => branch.Prepare());

    protected override void OnEnabled() => mainQuest ??= GetBelow<QuestBrunch>();
}
