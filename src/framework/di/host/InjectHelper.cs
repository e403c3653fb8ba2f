namespace Meridane.DependencyInjection;

/// <summary>Injects scene components. Holding <see cref="Instance"/> marks a component as injected.</summary>
public sealed class InjectHelper
{
    /// <summary>The name under which a component's own scene object is offered to its injection.</summary>
    public const string InjectGOTag = "#rootGO";

    public static readonly InjectHelper Instance = new();

    private InjectHelper() { }

    /// <summary>A failure is logged and not tried again; the fields that it did not reach stay empty.</summary>
    public static void InjectVeskBehaviour(Component component, ref InjectHelper? injectHelper)
    {
        if (injectHelper is not null)
            return;
        injectHelper = Instance;

        try
        {
            var ownObject = new DependecyOverride(typeof(SceneObject), InjectGOTag, component.SceneObject);
            RootContext.GetContainer().Inject(component, [ownObject]);
        }
        catch (Exception exception)
        {
            Log.Error(
                $"Inject in veskbehavior '{component.GetType().Name}' exception: "
                    + $"{exception.GetType().Name} : {exception.Message}\r\n{exception.StackTrace}"
            );
            for (var inner = exception.InnerException; inner is not null; inner = inner.InnerException)
                Log.Exception(inner, component);
        }
    }
}
