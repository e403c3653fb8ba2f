/*
 * Follows how ContainerImpl builds one object: choice of constructor, context overrides, fields,
 * methods and the final callback. Other tests cover types that are only declared, and cycles,
 * which work if one member is kept and otherwise end in a ResolveException. Truck records its own
 * steps, while Hen and Egg refer to each other.
 */
namespace Tarvelle.Framework.Tests;

public class InjectionTests
{
    private readonly ContainerImpl container = new();

    [Fact]
    public void An_object_is_built_bent_filled_and_told_in_that_order()
    {
        // The engine and the plate come first, because registering a type checks that its
        // dependencies are known.
        container.RegisterType<IEngine, Diesel>().RegisterInstance("plate", "T-1").RegisterType<Truck>();

        var truck = container.Resolve<Truck>()!;

        // The marked private constructor is preferred to the public one. Bend then puts an
        // Electric into the context, so the field and the method parameter both receive it instead
        // of the registered Diesel. The field is filled before Fit is called, since Fit reads it.
        Assert.Equal(["built T-1", "bent", "called with Electric, field Electric", "done"], truck.Steps);
        // IEngine is listed once, although both a field and a method parameter ask for it.
        Assert.Equal(
            [new(typeof(Truck)), new(typeof(string), "plate"), new TypeDependency(typeof(IEngine))],
            container.CollectDependences<Truck>()
        );
    }

    [Fact]
    public void A_declared_type_comes_only_from_an_override()
    {
        // The declaration is enough for Car to be registered, but it gives the container nothing
        // to build an engine with.
        container.DeclareType<IEngine>().RegisterType<Car>();

        var error = Assert.Throws<ResolveException>(() => container.Resolve<Car>());

        Assert.Equal($"Can't resolve type {typeof(IEngine).FullName} while injecting in type Car", error.Message);
        Assert.NotNull(container.Resolve<Car>(new DependecyOverride(typeof(IEngine), new Diesel())));
    }

    [Fact]
    public void Objects_may_refer_to_each_other_when_one_of_them_is_kept()
    {
        // Declaring Hen first lets Egg be registered before Hen is. The single Egg must be kept
        // before its own fields are filled; otherwise its Hen would ask for yet another Egg, and
        // so on.
        container.DeclareType<Hen>().RegisterType<Egg>(new LifetimeSingleton()).RegisterType<Hen>();

        var hen = container.Resolve<Hen>()!;

        Assert.Same(hen.Egg, hen.Egg.Hen.Egg);
    }

    [Fact]
    public void A_cycle_without_an_end_is_named_and_leaves_the_container_usable()
    {
        container.DeclareType<IEngine>().RegisterType<Car>().RegisterType<Garage>();
        // This replaces the declaration and closes the loop: the engine's factory needs a Car, and
        // a Car needs an engine. The singleton cannot help, as it has no value until the factory
        // returns.
        container.RegisterType<IEngine, Diesel>(new LifetimeSingleton(), (Car _) => new Diesel());
        container.DeclareType<Hen>().RegisterType<Egg>().RegisterType<Hen>();

        // Garage leads into the loop but is not part of it, so the message leaves it out.
        Assert.Equal(
            $"Dependency cycle: {typeof(Car)} -> {typeof(IEngine)} -> {typeof(Car)}",
            Assert.Throws<ResolveException>(() => container.Resolve<Garage>()).Message
        );
        Assert.Contains("cycle", Assert.Throws<ResolveException>(() => container.Resolve<Hen>()).Message);
        // The new engine needs no Car, so the loop is gone, and the failed requests must have left
        // nothing behind that blocks this one.
        Assert.NotNull(container.RegisterType<IEngine, Electric>().Resolve<Garage>());
    }

    /// <summary>
    /// Its injected members are private and sit in a base class, so the container has to look
    /// beyond the members of Truck itself.
    /// </summary>
    private abstract class Vehicle
    {
        [Inject]
        private readonly IEngine engine = null!;

        public List<string> Steps { get; } = [];

        [InjectMethod]
        private void Fit(IEngine spare) =>
            Steps.Add($"called with {spare.GetType().Name}, field {engine.GetType().Name}");
    }

    private sealed class Truck : Vehicle
    {
        public Truck() { }

        [InjectConstructor]
        private Truck([Inject("plate")] string plate) => Steps.Add($"built {plate}");

        [AfterInject]
        private void Done() => Steps.Add("done");

        [OverrideInject]
        private void Bend(InjectContext context)
        {
            Steps.Add("bent");
            context.Add(new Electric(), typeof(IEngine));
        }
    }

    private sealed class Hen
    {
        [Inject]
        internal readonly Egg Egg = null!;
    }

    private sealed class Egg
    {
        [Inject]
        internal readonly Hen Hen = null!;
    }
}
