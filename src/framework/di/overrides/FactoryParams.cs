using System.Reflection;

namespace Meridane.DependencyInjection;

/// <summary>The values that a factory delegate hands to the object it builds.</summary>
public interface FactoryParams
{
    Type CreateObjectType();

    ContextOverride[] GetOverrides();
}

/// <summary>Offers each public field of the derived class by its type and its <see cref="InjectNameAttribute"/>.</summary>
public abstract class FactoryParams<T> : FactoryParams
{
    public Type CreateObjectType() => typeof(T);

    public ContextOverride[] GetOverrides() =>
        [
            .. InjectionReflectionHelper
                .Members<FieldInfo>(GetType())
                .Where(field => field.IsPublic)
                .Select(field => new DependecyOverride(
                    field.FieldType,
                    field.GetCustomAttribute<InjectNameAttribute>()?.MappedName,
                    field.GetValue(this)
                )),
        ];
}
