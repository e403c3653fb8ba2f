using System.Reflection;
using EngineLog = Tarvelle.Engine.Log;

namespace Meridane.DependencyInjection;

/// <summary>The container of a run: the base services, and whatever the program's modules register.</summary>
public partial class DrelmContainer : ContainerImpl
{
    private readonly UpdateManagerImplementation updateManager = new();
    private readonly InjectionTypesRegistryImpl injectionTypesRegistry;

    public DrelmContainer()
    {
        injectionTypesRegistry = new InjectionTypesRegistryImpl(this);
        SceneLoader.Loaded += () => onLoadedLevel.Invoke();
    }

    /// <summary>Every module in the program's own assemblies.</summary>
    public static List<Type> CollectModules()
    {
        List<Type> modules = [];
        foreach (var assembly in OwnTypes.Assemblies)
        {
            try
            {
                modules.AddRange(assembly.GetTypes().Where(IsModule));
            }
            catch (ReflectionTypeLoadException exception)
            {
                EngineLog.Error($"Try to find types in assembly {assembly.FullName}: {exception.Message}");
            }
        }
        return modules;
    }

    public void Init()
    {
        InitLog();
        using (Log.Open("Init"))
        {
            using (Log.Open("RegisterBaseTypes"))
                RegisterBaseTypes();
            using (Log.Open("RegisterTypes"))
                RegisterModules(CollectModules());
        }
        Log?.BeginNode("Main");
    }

    public void RegisterModules(IEnumerable<Type> types)
    {
        using var node = Log.Open("InitModules");
        HashSet<Type> initedModules = [];
        foreach (var type in types)
            RegisterModule(initedModules, type);
    }

    /// <summary>The per-frame step of the update manager, whose routines run on <paramref name="owner"/>.</summary>
    public void Update(Behaviour owner) => updateManager.Update(owner);

    internal void Quit()
    {
        applicationQuit.Invoke();
        Log?.EndNode();
        Log?.Close();
        Log = null;
    }

    /// <summary>The place to set <see cref="ContainerImpl.Log"/> so that start-up is traced too.</summary>
    protected virtual void InitLog() { }

    protected virtual void RegisterBaseTypes()
    {
        this.RegisterInstance<Container>(this);
        this.RegisterInstance<ApplicationEvents>(this);
        this.RegisterInstance<UpdateManager>(updateManager);
        this.RegisterInstance<InjectionTypesRegistry>(injectionTypesRegistry);
        this.DeclareType<SceneObject>(InjectHelper.InjectGOTag);
    }

    private static bool IsModule(Type type) =>
        type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(Module));

    private void RegisterModule(HashSet<Type> initedModules, Type type)
    {
        // Noted before its dependencies are, so that modules which name each other come to an end.
        if (!initedModules.Add(type))
            return;
        foreach (var marker in type.GetCustomAttributes<ModuleDependencyAttribute>(inherit: true))
            RegisterModule(initedModules, marker.Dependency);

        using var node = Log.Open("CreateModule", "module", type.Name);
        try
        {
            ((Module)Activator.CreateInstance(type)!).RegisterTypes(this);
        }
        catch (DIException exception)
        {
            Log?.Node("Exeption", "type", exception.GetType(), "msg", exception.Message);
            EngineLog.Error($"Module {type.Name} registration fail: {exception.Message}");
        }
    }
}
