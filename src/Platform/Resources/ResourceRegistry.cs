namespace Blockyard.Platform;

/// <summary>
/// Sounds, sprites, materials and templates by resource path ("Sound/pop", "Sprite/EmptyCard").
/// Content registers them at start-up, each either made at once or made on first use and kept.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> _makers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _made = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => _makers.Keys;

    /// <summary>Registers a resource made already; a path registered before is a content error and throws.</summary>
    public void Register(string path, object resource)
    {
        Claim(path);
        _makers[path] = () => resource;
        _made[path] = resource;
    }

    /// <summary>Registers a resource that is built the first time someone loads it; a path registered before throws.</summary>
    public void RegisterLazy(string path, Func<object> make)
    {
        Claim(path);
        _makers[path] = make;
    }

    private void Claim(string path)
    {
        if (_makers.ContainsKey(path))
            throw new InvalidOperationException($"'{path}' is registered twice.");
    }

    public bool Contains(string path) => _makers.ContainsKey(path);

    /// <summary>The resource at a path, or null when nothing of that type is registered there.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (_made.TryGetValue(path, out var made))
            return made as T;
        if (!_makers.TryGetValue(path, out var make))
            return null;
        made = make();
        _made[path] = made;
        return made as T;
    }

    /// <summary>The resource at a path; a missing one is a content error and says which path.</summary>
    public T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new KeyNotFoundException($"No {typeof(T).Name} is registered at '{path}'.");
}
