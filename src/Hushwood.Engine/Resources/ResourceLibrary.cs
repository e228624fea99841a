namespace Hushwood.Engine.Resources;

/// <summary>
/// Resources by path: text files shipped with the game, generated meshes and sounds, object
/// templates. Each is registered with a generator that runs once, on first load. Paths use
/// '/' or '\' alike and ignore case. Safe to share between runtimes on several threads (tests do).
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.OrdinalIgnoreCase);

    public void Register<T>(string path, Func<T> generator) where T : class
    {
        lock (_entries) _entries[Normalise(path)] = new Entry(typeof(T), () => generator());
    }

    public bool Contains(string path)
    {
        lock (_entries) return _entries.ContainsKey(Normalise(path));
    }

    /// <summary>The resource at <paramref name="path"/>, or null when none of that type is registered there.</summary>
    public T? Load<T>(string path) where T : class
    {
        Entry? entry;
        lock (_entries) _entries.TryGetValue(Normalise(path), out entry);
        return entry?.Get() as T;
    }

    /// <summary>Every resource of the type directly or deeper under a folder, ordered by path.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = Normalise(folder).TrimEnd('/') + "/";
        List<KeyValuePair<string, Entry>> entries;
        lock (_entries) entries = _entries.ToList();
        var found = new List<(string Path, T Value)>();
        foreach (var (path, entry) in entries)
            if (path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && typeof(T).IsAssignableFrom(entry.Type) && entry.Get() is T value)
                found.Add((path, value));
        found.Sort(static (a, b) => string.CompareOrdinal(a.Path, b.Path));
        return found.ConvertAll(static f => f.Value);
    }

    /// <summary>
    /// Makes every registered <typeparamref name="T"/> not made yet, one after another on a
    /// background thread, so that later loads find them ready (a load meanwhile waits for the one
    /// being made, or makes its own first). Only for resources whose generators touch nothing but
    /// their own data, such as synthesized sounds. Returns the thread, for a test to wait on.
    /// </summary>
    public Thread MakeInBackground<T>() where T : class
    {
        List<Entry> wanted;
        lock (_entries) wanted = _entries.Values.Where(static entry => typeof(T).IsAssignableFrom(entry.Type)).ToList();
        var worker = new Thread(() =>
        {
            foreach (var entry in wanted)
            {
                try
                {
                    entry.Get();
                }
                catch (Exception)
                {
                    // Kept by the entry: the load that wants this resource meets the failure on its own thread.
                }
            }
        }) { IsBackground = true, Name = "resource making", Priority = ThreadPriority.BelowNormal };
        worker.Start();
        return worker;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');

    private sealed class Entry(Type type, Func<object> generator)
    {
        private readonly Lazy<object> _value = new(generator, LazyThreadSafetyMode.ExecutionAndPublication);

        public Type Type { get; } = type;

        public object Get() => _value.Value;
    }
}
