namespace Hushwood.Engine.Animation;

/// <summary>
/// Values at increasing times. <see cref="Locate"/> finds the pair of keys around a time without
/// allocating; before the first key the first value holds, after the last the last.
/// </summary>
public sealed class Keyframes<T>
{
    private readonly float[] _times;
    private readonly T[] _values;

    public Keyframes(ReadOnlySpan<(float Time, T Value)> keys)
    {
        if (keys.IsEmpty) throw new ArgumentException("a track needs at least one key", nameof(keys));
        _times = new float[keys.Length];
        _values = new T[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time) || keys[i].Time < 0f) throw new ArgumentOutOfRangeException(nameof(keys), keys[i].Time, "key times must be finite and not negative");
            if (i > 0 && keys[i].Time <= keys[i - 1].Time) throw new ArgumentException($"key times must increase (key {i} at {keys[i].Time})", nameof(keys));
            _times[i] = keys[i].Time;
            _values[i] = keys[i].Value;
        }
    }

    public int Count => _times.Length;

    /// <summary>Time of the last key.</summary>
    public float LastTime => _times[^1];

    public T ValueAt(int index) => _values[index];

    /// <summary>
    /// The keys at or before (<paramref name="from"/>) and after (<paramref name="to"/>) a time, and
    /// how far between them it lies (0..1). Outside the keyed range both indices are the end key.
    /// </summary>
    public void Locate(float time, out int from, out int to, out float fraction)
    {
        var last = _times.Length - 1;
        if (time <= _times[0]) { from = to = 0; fraction = 0f; return; }
        if (time >= _times[last]) { from = to = last; fraction = 0f; return; }
        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_times[mid] <= time) lo = mid;
            else hi = mid;
        }
        from = lo;
        to = hi;
        fraction = (time - _times[lo]) / (_times[hi] - _times[lo]);
    }

    /// <summary>The value of the last key at or before the time: stepped playback for bools and integers.</summary>
    public T Step(float time)
    {
        Locate(time, out var from, out _, out _);
        return _values[from];
    }
}
