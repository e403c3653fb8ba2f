namespace Meridane.DependencyInjection;

/// <summary>Registrations by requested type and name. A replacement takes the place of what it replaces.</summary>
internal sealed class RegistrationsCollection
{
    private readonly OrderedDictionary<Type, RegistrationRecord> registrations = [];

    public IEnumerable<ContainerRegistrationImpl> Registrations => registrations.Keys.SelectMany(GetAllRegistration);

    public void AddRegistration(ContainerRegistrationImpl registration)
    {
        if (!registrations.TryGetValue(registration.RegistredType, out var record))
            registrations.Add(registration.RegistredType, record = new());
        if (registration.MappedName is { } name)
            record.submapping[name] = registration;
        else
            record.DefaultMapping = registration;
    }

    public ContainerRegistrationImpl? GetRegistration(Type type, string? name)
    {
        var record = registrations.GetValueOrDefault(type);
        return name is null ? record?.DefaultMapping : record?.submapping.GetValueOrDefault(name);
    }

    /// <summary>The unnamed one first, then the named ones in the order they came.</summary>
    public List<ContainerRegistrationImpl> GetAllRegistration(Type type)
    {
        var record = registrations.GetValueOrDefault(type) ?? new();
        return record.DefaultMapping is { } unnamed
            ? [unnamed, .. record.submapping.Values]
            : [.. record.submapping.Values];
    }

    public bool IsRegistered(Type type, string? name) => GetRegistration(type, name) is not null;

    private sealed class RegistrationRecord
    {
        public readonly OrderedDictionary<string, ContainerRegistrationImpl> submapping = [];
        public ContainerRegistrationImpl? DefaultMapping;
    }
}
