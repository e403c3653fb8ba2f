/*
 * Checks how the container is joined to the running engine: injection into scene components,
 * registration by modules and the passing on of application events. The tests add components to
 * scene objects in a TestRun and compare what they received with what RootContext's container
 * resolves. Failures are expected in the run's error log, not as exceptions.
 */
namespace Tarvelle.Framework.Tests;

public sealed class HostTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_component_is_injected_when_it_wakes_whether_or_not_the_root_woke_first()
    {
        // This component is added before any RootContext, yet it must end up with the same
        // UpdateManager as the one added after it.
        var early = new SceneObject("Early").Add<Customer>();
        new SceneObject("Root").Add<RootContext>();
        var late = new SceneObject("Late").Add<Customer>();

        Assert.Same(RootContext.GetContainer().Resolve<UpdateManager>(), early.Updates);
        Assert.Same(early.Updates, late.Updates);
        Assert.Same(late.SceneObject, late.Own);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_failed_injection_is_logged_once()
    {
        var component = new SceneObject("Greedy").Add<Greedy>();
        // The component has already been added by now, so a second attempt must not log the same
        // failure again. Assert.Single checks the count and hands over the message.
        component.InjectIfNeeded();

        Assert.Contains("Inject in veskbehavior 'Greedy' exception: InjectException", Assert.Single(run.Errors));
    }

    [Fact]
    public void Modules_run_once_after_their_dependencies_and_one_that_fails_stops_no_other()
    {
        var container = new DrelmContainer();

        // The modules are listed in the wrong order on purpose. CarModule needs EngineModule, so
        // the engine is registered first, although EngineModule names CarModule in return; the
        // cycle must neither loop nor run a module twice.
        container.RegisterModules([
            typeof(Unlisted<int>.FailingModule),
            typeof(Unlisted<int>.CarModule),
            typeof(Unlisted<int>.EngineModule),
        ]);

        Assert.Equal([typeof(IEngine), typeof(Car)], container.Registrations.Select(each => each.RegistredType));
        Assert.Contains("Module FailingModule registration fail: ", Assert.Single(run.Errors));
    }

    [Fact]
    public void Application_events_reach_their_handlers()
    {
        new SceneObject("Root").Add<RootContext>();
        var events = RootContext.GetContainer().Resolve<ApplicationEvents>()!;
        List<string> heard = [];
        events.ApplicationPauseHandlerRegister(paused => heard.Add($"paused {paused}"));
        events.ApplicationFocusHandlerRegister(focused => heard.Add($"focused {focused}"));
        events.OnGUIHandlerRegister(() => heard.Add("drawn"));
        events.ApplicationQuitHandlerRegister(() => heard.Add("quit"));
        events.UnloadLevelHandlerRegister(() => heard.Add("unloaded"));

        // The handlers must be called in the order of these four calls. One step draws once, and
        // quitting reports "quit" before "unloaded".
        run.NotifyPause(true);
        run.NotifyFocus(false);
        run.Step();
        run.Quit();

        Assert.Equal(["paused True", "focused False", "drawn", "quit", "unloaded"], heard);
    }

    private sealed class Customer : VeskBehaviourInject
    {
        [Inject]
        internal readonly UpdateManager Updates = null!;

        /// <summary>
        /// With this tag the field receives the scene object that carries the component.
        /// </summary>
        [Inject(InjectHelper.InjectGOTag)]
        internal readonly SceneObject Own = null!;
    }

    /// <summary>
    /// Nothing in its test registers a Car, so this field cannot be filled.
    /// </summary>
    private sealed class Greedy : VeskBehaviourInject
    {
        [Inject]
        internal readonly Car Car = null!;
    }

    /// <summary>Generic, so that no run finds these modules by itself.</summary>
    private static class Unlisted<T>
    {
        public sealed class FailingModule : Module
        {
            /// <summary>
            /// Garage needs Car, which is not registered when this module runs, so the registration
            /// throws.
            /// </summary>
            public override void RegisterTypes(Container container) => container.RegisterType<Garage>();
        }

        [ModuleDependency(typeof(Unlisted<int>.EngineModule))]
        public sealed class CarModule : Module
        {
            public override void RegisterTypes(Container container) => container.RegisterType<Car>();
        }

        [ModuleDependency(typeof(Unlisted<int>.CarModule))]
        public sealed class EngineModule : Module
        {
            public override void RegisterTypes(Container container)
            {
                // A second run of this module would fail here and add another error to the log,
                // which the test would notice.
                Assert.False(container.IsRegistered<IEngine>());
                container.RegisterType<IEngine, Diesel>();
            }
        }
    }
}
