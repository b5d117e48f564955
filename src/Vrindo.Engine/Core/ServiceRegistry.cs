namespace Vrindo.Engine.Core;

/// <summary>Services by type, one of each. A scene's registry holds what its builder adds (the dialog
/// stack, the sound player) and falls back to its context's, which holds what the host handed in.</summary>
public sealed class ServiceRegistry(ServiceRegistry? parent = null)
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Registers (or replaces) the service of type T here.</summary>
    public T Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        services[typeof(T)] = service;
        return service;
    }

    /// <summary>The service of type T; a missing one is a fault of whoever builds the scene.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} is registered: the host or the scene's builder sets it");

    public T? TryGet<T>() where T : class =>
        services.TryGetValue(typeof(T), out var service) ? (T)service : parent?.TryGet<T>();

    /// <summary>The service of type T, made here on first use.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class => TryGet<T>() ?? Set(make());

    public bool Has<T>() where T : class => TryGet<T>() != null;

    /// <summary>Removes the service of type T from this registry (not from the one it falls back to).</summary>
    public void Remove<T>() where T : class => services.Remove(typeof(T));
}
