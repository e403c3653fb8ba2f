/*
 * Creates every concrete subclass of VeskBehaviourInject found in two assemblies, has it injected
 * and sorts its marked fields into filled and empty ones. A field left null is listed by type and
 * name, so a failure tells at once which one the container did not supply.
 */
using System.Reflection;

namespace Tarvelle.Game.Tests;

public sealed class InjectionTests
{
    [Fact]
    public void The_container_fills_every_injected_field_of_every_component()
    {
        using var run = new TestRun();
        var holder = SceneObject.Draft("Holder");
        var components = new[] { typeof(QuestManager).Assembly, typeof(VeskBehaviourInject).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(VeskBehaviourInject)) && !type.IsAbstract);

        List<string> filled = [];
        List<string> empty = [];
        foreach (var type in components)
        {
            var component = (VeskBehaviourInject)holder.Add(type);
            component.InjectIfNeeded();
            foreach (var field in InjectedFields(type))
                (field.GetValue(component) is null ? empty : filled).Add($"{type.Name}.{field.Name}");
        }

        Assert.Empty(empty);
        // Two known fields guard against a search that finds nothing, which would leave the empty
        // list empty as well.
        Assert.Contains("BriefingUI.localization", filled);
        Assert.Contains("MapUI.updateManager", filled);
    }

    /// <summary>The type's own and its bases' fields that the container fills.</summary>
    private static IEnumerable<FieldInfo> InjectedFields(Type type)
    {
        // Reflection does not return the private fields of base types, so each level of the
        // hierarchy is asked in turn.
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public))
            {
                // Inherited public and protected fields come back at lower levels too; the check
                // on the declaring type keeps them from being listed twice.
                if (field.DeclaringType == level && field.IsDefined(typeof(InjectAttribute)))
                    yield return field;
            }
        }
    }
}
