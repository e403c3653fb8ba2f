/*
 * Fixes the rules by which ContainerImpl accepts, stores and shares registrations. The tests cover
 * names and order, the reach of each lifetime, and the refusal of types that cannot be built. The
 * private classes at the end each break one rule, and the theory pairs them with the start of the
 * expected message. No TestRun is needed, because these errors are thrown to the caller.
 */
namespace Tarvelle.Framework.Tests;

public class RegistrationTests
{
    private readonly ContainerImpl container = new();

    [Fact]
    public void Names_never_stand_in_for_each_other_and_a_replacement_keeps_its_place()
    {
        // Two named engines do not answer a request without a name, which gives null, not an
        // exception.
        container.RegisterType<IEngine, Diesel>("old").RegisterType<IEngine, Diesel>("other");
        Assert.Null(container.Resolve<IEngine>());
        Assert.False(container.IsRegistered<IEngine[]>());

        // "old" now builds an Electric in its former place. The last call finds an engine already
        // registered and must not replace it with a mere declaration.
        container.RegisterType<IEngine, Electric>("old").RegisterType<IEngine, Diesel>("").DeclareType<IEngine>();

        // The unnamed registration comes first although it was added after the others, and the
        // array below follows the same order.
        Assert.Equal([null, "old", "other"], container.Registrations.Select(each => each.MappedName));
        Assert.Equal(
            [typeof(Diesel), typeof(Electric), typeof(Diesel)],
            container.Resolve<IEngine[]>()!.Select(each => each.GetType())
        );
        Assert.Null(container.Resolve<IEngine>("unknown"));
        Assert.IsType<Diesel>(container.Resolve<IEngine>(""));
        Assert.False(container.IsRegistered<IEngine>(""));
    }

    /// <summary>
    /// The first flag tells whether the two Cars of one Garage share an engine, the second whether
    /// two separately resolved Garages do.
    /// </summary>
    [Theory]
    [InlineData(typeof(LifetimeNotControlled), false, false)]
    [InlineData(typeof(LifetimeHierarchical), true, false)]
    [InlineData(typeof(LifetimeSingleton), true, true)]
    [InlineData(typeof(LifetimeExternalControll), true, true)]
    public void A_lifetime_decides_who_shares_an_object(Type lifetime, bool withinOneRequest, bool acrossRequests)
    {
        // Attribute arguments can carry a type but not an object, so the lifetime is created here.
        container.RegisterType<IEngine, Diesel>((LifetimeManager)Activator.CreateInstance(lifetime)!);
        // Car keeps its default lifetime, so only the engine's lifetime is under test.
        container.RegisterType<Car>().RegisterType<Garage>();

        var (one, two) = (container.Resolve<Garage>()!, container.Resolve<Garage>()!);

        Assert.Equal(withinOneRequest, one.First.Engine == one.Second.Engine);
        Assert.Equal(acrossRequests, one.First.Engine == two.First.Engine);
    }

    [Fact]
    public void Only_a_reset_lets_a_kept_object_be_replaced()
    {
        var lifetime = new LifetimeExternalControll();
        var first = container.RegisterType<Diesel>(lifetime).Resolve<Diesel>();
        // Resolving has already filled this lifetime, so it refuses a second value. The message
        // names the type of the value offered, here a string, and not that of the one kept.
        var refusal = Assert.Throws<InvalidOperationException>(() => lifetime.SetValue(null, "second"));
        Assert.Equal("Recreating singletone System.String", refusal.Message);

        // The reset is static, so it is not addressed to this one lifetime. The registration
        // stays, and the next request builds a new Diesel.
        LifetimeExternalControll.Reset();

        Assert.NotSame(first, container.Resolve<Diesel>());
    }

    /// <summary>
    /// The container starts empty, so Car fails for want of an engine and NamedField for want of a
    /// string named "a". Some messages are given only in part, which is why the test compares their
    /// beginnings.
    /// </summary>
    [Theory]
    [InlineData(typeof(Car), "Can't inject in type 'Car', type 'Tarvelle.Framework.Tests.IEngine' don't registred")]
    [InlineData(typeof(PublicField), "Injected field 'Value' in type 'PublicField', must be private")]
    [InlineData(typeof(NamedField), "Can't inject field 'Value' in type 'NamedField', type System.String (a) don't")]
    [InlineData(typeof(PublicMethod), "Injection method 'Fill' in Tarvelle.")]
    [InlineData(typeof(AfterWithParameter), "Method 'Done' in AfterWithParameter, must don't has parametrs/")]
    [InlineData(typeof(OverrideWithoutContext), "Params missmatch in method 'Bend' in OverrideWithoutContext")]
    [InlineData(typeof(IEngine), "IEngine must have constructor")]
    [InlineData(typeof(Exception), "Default constructor not founded Exception")]
    [InlineData(typeof(TwoMarked), "Too many inject constructors in TwoMarked")]
    public void A_type_that_cannot_be_planned_is_not_registered(Type type, string message)
    {
        // The exact exception differs from case to case, so any kind of DIException is accepted.
        var error = Assert.ThrowsAny<DIException>(() =>
            container.RegisterType(type, type, null, new LifetimeSingleton(), null)
        );

        Assert.StartsWith(message, error.Message);
        // The check comes before the type is stored, so a refused type leaves no trace.
        Assert.Empty(container.Registrations);
    }

    [Fact]
    public void Unrelated_types_are_refused()
    {
        Assert.Equal(
            "Type 'Diesel' must be inherited from type 'Car'",
            Assert.Throws<RegisterTypeException>(() => container.RegisterType<Car, Diesel>()).Message
        );
        // An instance is checked in the same way, by the type of the object itself.
        Assert.Throws<RegisterInstanceException>(() => container.RegisterInstance(typeof(Car), null, new Diesel()));
    }

    private sealed class PublicField
    {
        [Inject]
        public string Value = "";
    }

    /// <summary>
    /// The field is not public, so it passes the rule that PublicField breaks and fails only on its
    /// missing dependency.
    /// </summary>
    private sealed class NamedField
    {
        [Inject("a")]
        internal string Value = "";
    }

    private sealed class PublicMethod
    {
        [InjectMethod]
        public void Fill() => GC.KeepAlive(this);
    }

    private sealed class AfterWithParameter
    {
        [AfterInject]
        private void Done(int _) => GC.KeepAlive(this);
    }

    /// <summary>
    /// The method has one parameter, but of the wrong type: an override method takes an
    /// InjectContext, as Truck's does.
    /// </summary>
    private sealed class OverrideWithoutContext
    {
        [OverrideInject]
        private void Bend(BuildContext _) => GC.KeepAlive(this);
    }

    /// <summary>
    /// With two marked constructors the container has no rule for choosing, so it refuses the type.
    /// </summary>
    private sealed class TwoMarked
    {
        [InjectConstructor]
        public TwoMarked() { }

        [InjectConstructor]
        public TwoMarked(int _) { }
    }
}
