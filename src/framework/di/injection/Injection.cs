using System.Reflection;
using static Meridane.DependencyInjection.InjectionReflectionHelper;

namespace Meridane.DependencyInjection;

/// <summary>The plan for building and filling objects of one concrete type. Worked out once, then only walked.</summary>
internal sealed class Injection(Type injectType)
{
    private readonly List<FieldInjectInfo> fields = [];
    private readonly List<MethodInjectInfo> methods = [];
    private readonly List<MethodInfo> injectOverridesMethods = [];
    private readonly List<MethodInfo> onInjectMethods = [];
    private ConstructorInjectInfo? constructor;

    public Type InjectType => injectType;

    /// <summary>Plans the marked members. Throws if one is misdeclared or needs a type that is not registered.</summary>
    public void Init(Container container)
    {
        fields.AddRange(SearchFields(InjectType, container));
        InitMethods(container);
    }

    /// <summary>Plans every marked operation of the type and its bases, the type's own first.</summary>
    private void InitMethods(Container container)
    {
        foreach (var method in Members<MethodInfo>(InjectType))
            InitMethod(container, method);
    }

    /// <summary>Chooses a constructor, unless the plan can build already.</summary>
    public void InitConstructor(Container container)
    {
        if (constructor is not null)
            return;
        var chosen = SearchConstructor(InjectType);
        constructor = new(BuildParams(InjectType, container, chosen.GetParameters()), chosen, null);
    }

    public void InitFactory(Container container, Delegate factory)
    {
        var invoke = factory.GetType().GetMethod("Invoke")!;
        // The markers are on the method's parameters, of which an extension method's first is bound already.
        var parameters = factory.Method.GetParameters().TakeLast(invoke.GetParameters().Length);
        constructor = new(BuildParams(InjectType, container, parameters), null, factory);
    }

    public object? CreateInstance(BuildContext context) =>
        constructor?.Create(ResolveParams(constructor.ParamsInfo, context));

    public void Inject(object obj, BuildContext context)
    {
        if (obj.GetType() != InjectType)
            throw new InjectException($"Unexpected object type '{obj.GetType().Name}', {InjectType.Name} expected");

        foreach (var method in injectOverridesMethods)
        {
            using (context.Log.Open("InjectOverrideCall", "metod", method.Name))
                method.Call(obj, [context]);
        }
        foreach (var (field, need) in fields)
        {
            using (context.Log.Open("InjectField", "name", field.Name, "type", need.Type, "typeTag", need.Name))
                field.SetValue(obj, Resolve(need, context));
        }
        foreach (var (method, needs) in methods)
        {
            using (context.Log.Open("InjectMethod", "metod", method.Name))
                method.Call(obj, ResolveParams(needs, context));
        }
    }

    public void CallOnInjectMetods(object obj, BuildContext context)
    {
        foreach (var method in onInjectMethods)
        {
            using (context.Log.Open("CallOnInjectMetod", "metod", method.Name))
                method.Call(obj, null);
        }
    }

    public IEnumerable<TypeDependency> CollectDependences() =>
        [
            .. (constructor?.ParamsInfo ?? []).Select(parameter => parameter.Dependency),
            .. fields.Select(field => field.Dependency),
            .. methods.SelectMany(method => method.ParamsInfo).Select(parameter => parameter.Dependency),
        ];

    private void InitMethod(Container container, MethodInfo method)
    {
        if (method.IsDefined(typeof(InjectMethodAttribute)))
        {
            CheckPublic(method);
            methods.Add(new(method, BuildParams(InjectType, container, method.GetParameters())));
        }
        if (method.IsDefined(typeof(AfterInjectAttribute)))
        {
            CheckPublic(method);
            if (method.GetParameters() is not [])
                throw new InjectException($"Method '{method.Name}' in {InjectType.Name}, must don't has parametrs/");
            onInjectMethods.Add(method);
        }
        if (method.IsDefined(typeof(OverrideInjectAttribute)))
        {
            CheckPublic(method);
            if (method.GetParameters() is not [var only] || only.ParameterType != typeof(InjectContext))
            {
                throw new InjectException(
                    $"Params missmatch in method '{method.Name}' in {InjectType.Name}, "
                        + "it must have one parametr of type InjectContext"
                );
            }
            injectOverridesMethods.Add(method);
        }
    }

    private object[] ResolveParams(List<ParameterInjectInfo> needs, BuildContext context) =>
        [.. needs.Select(need => Resolve(need.Dependency, context))];

    private object Resolve(TypeDependency need, BuildContext context) =>
        context.Resolve(need.Type, need.Name)
        ?? throw new ResolveException(
            $"Can't resolve type {Utility.FormatTypeName(need)} while injecting in type {InjectType.Name}"
        );
}
