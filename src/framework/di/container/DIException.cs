namespace Meridane.DependencyInjection;

/// <summary>The container's errors. One that escapes a module is logged, and start-up goes on.</summary>
public class DIException(string message) : Exception(message);

/// <summary>An override or a link needs a type that is not registered.</summary>
public sealed class TypeNotRegistredException(string message) : DIException(message);

/// <summary>The type can't serve the registration, or has no constructor to choose.</summary>
public sealed class RegisterTypeException(string message) : DIException(message);

public sealed class RegisterInstanceException(string message) : DIException(message);

/// <summary>A type marks a member that can't be injected.</summary>
public sealed class InjectException(string message) : DIException(message);

/// <summary>A dependency came to nothing, goes round in a cycle, or is a delegate of an unsupported shape.</summary>
public sealed class ResolveException(string message) : DIException(message);
