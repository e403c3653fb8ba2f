/*
 * Covers the ways to change what a dependency resolves to: overrides given by the caller,
 * overrides registered for one type, factories behind Func types, and links that build further
 * objects when one is created. The constructor gives each test the same graph, in which a Garage
 * has two Cars and each Car an engine. The tests then check which engine arrives, by type or by
 * identity.
 */
namespace Tarvelle.Framework.Tests;

public class OverrideTests
{
    private readonly ContainerImpl container = new();

    /// <summary>
    /// Each type follows the types that it depends on, as registration checks them.
    /// </summary>
    public OverrideTests() =>
        container
            .RegisterType<IEngine, Diesel>()
            .RegisterType<IEngine, Electric>("quiet")
            .RegisterType<Car>()
            .RegisterType<Garage>();

    [Fact]
    public void Overrides_reach_down_and_the_callers_beats_the_registrations()
    {
        var own = new Diesel();
        // Inside a Garage, a request for the unnamed engine now gets the "quiet" one. A Car
        // resolved alone is not affected, while the Cars within a Garage are.
        container.OverrideTypeContext<Garage, IEngine, IEngine>(null, null, "quiet");

        Assert.IsType<Diesel>(container.Resolve<Car>()!.Engine);
        Assert.IsType<Electric>(container.Resolve<Garage>()!.Second.Engine);
        Assert.Same(own, container.Resolve<Garage>(new DependecyOverride(typeof(IEngine), own))!.Second.Engine);
        // A DependecyOverride goes by the type asked for. Car asks for IEngine, so one made for
        // Diesel is passed over, although a Diesel is what gets built.
        Assert.NotSame(own, container.Resolve<Car>(new DependecyOverride(typeof(Diesel), own))!.Engine);
        // A DowncastingOverride is looser: made for object, it still supplies the engine.
        Assert.Same(own, container.Resolve<Car>(new DowncastingOverride(typeof(object), own))!.Engine);
    }

    [Fact]
    public void Overrides_and_links_need_their_types_registered()
    {
        Assert.Equal(
            "Fail to register override, type System.String not found",
            Assert.Throws<TypeNotRegistredException>(() => container.OverrideTypeContext<string, Car, Car>()).Message
        );
        // The replacement type must be registered too, not only the owner. For a link, a known
        // type under an unknown name is not enough.
        Assert.Throws<TypeNotRegistredException>(() => container.OverrideTypeContext<Car, IEngine, string>());
        Assert.Throws<TypeNotRegistredException>(() => container.RegisterLink(typeof(Car), "", typeof(Car), "spare"));
        // The value is checked against the type as soon as the override is made; no container
        // takes part.
        Assert.Throws<InvalidCastException>(() => new DowncastingOverride(typeof(Car), new Diesel()));
    }

    [Fact]
    public void A_function_type_gives_a_factory()
    {
        var parts = new CarParts();
        ContextOverride[] electric = [new DependecyOverride(typeof(IEngine), new Electric())];
        var byEverything = container.Resolve<Func<string?, IEnumerable<ContextOverride>, CarParts, Car>>()!;

        // The name used to resolve the delegate is the one its calls will use.
        Assert.IsType<Electric>(container.Resolve<Func<IEngine>>("quiet")!());
        // When the delegate takes a string, the name given in the call counts, not the "quiet"
        // under which the delegate was resolved.
        Assert.IsType<Diesel>(container.Resolve<Func<string, IEngine>>("quiet")!(""));
        Assert.IsType<Electric>(container.Resolve<Func<IEnumerable<ContextOverride>, Car>>()!(electric).Engine);
        Assert.Same(parts.Engine, container.Resolve<Func<CarParts, Car>>()!(parts).Engine);
        // The override wins over the Diesel that the parts offer for the same parameter.
        Assert.IsType<Electric>(byEverything(null, electric, parts).Engine);
        // An Action returns nothing, so there is no type to build.
        Assert.Throws<ResolveException>(() => container.Resolve<Action>());
        Assert.Equal(
            "Params of Func< Int32 Car > delegate not supported )",
            Assert.Throws<ResolveException>(() => container.Resolve<Func<int, Car>>()).Message
        );
    }

    [Fact]
    public void Links_of_a_shared_object_fire_once_and_a_failing_one_stops_nothing()
    {
        using var run = new TestRun();
        List<IEngine> fitted = [];
        var shared = new LifetimeSingleton();
        // Both registrations share one lifetime, so a request for either type gives the same
        // object.
        container.RegisterType<IEngine, Diesel>(shared).RegisterType<Diesel>(shared);
        container.RegisterType<Electric>("broken", factory: Electric () => throw new IOException("flat"));
        container.RegisterType<Car>(
            factory: (IEngine engine) =>
            {
                // The factory runs each time a link builds a Car, so the list shows how often that
                // happened and with which engine.
                fitted.Add(engine);
                return new Car(engine);
            }
        );
        // The failing link is registered first, so the Car link works only if the error is logged
        // and passed over.
        container.RegisterLink(typeof(IEngine), null, typeof(Electric), "broken");
        container.RegisterLink(typeof(IEngine), null, typeof(Car), null);
        container.RegisterLink(typeof(IEngine), null, typeof(Car), "");

        // The links belong to IEngine but fire although the object is asked for as Diesel. The
        // second request finds the kept object and fires nothing.
        var built = container.Resolve<Diesel>()!;
        container.Resolve<IEngine>();

        Assert.Equal([built], fitted);
        Assert.Contains(
            "Can't create link Electric(broken) for type Diesel()\r\n Exception: IOException, flat",
            Assert.Single(run.Errors)
        );
    }

    private sealed class CarParts : FactoryParams<Car>
    {
        /// <summary>
        /// This field answers only to the name "spare", so Car's unnamed parameter takes Engine,
        /// although Spare has the same type and stands first.
        /// </summary>
        [InjectName("spare")]
        public IEngine Spare = new Electric();
        public IEngine Engine = new Diesel();
    }
}
