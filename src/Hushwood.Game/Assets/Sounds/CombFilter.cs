namespace Hushwood.Game.Assets.Sounds;

/// <summary>A feedback comb with a damped (low-passed) loop: one of the reverb's resonant echoes.</summary>
internal sealed class CombFilter(int length, float feedback, float damping)
{
    private readonly float[] _buffer = new float[length];
    private int _index;
    private float _store;

    /// <summary>Runs the comb over <paramref name="input"/> and adds what it gives to <paramref name="output"/>, sample by sample.</summary>
    public void AddTo(ReadOnlySpan<float> input, Span<float> output)
    {
        // The state in locals: this runs for every sample of every reverberated sound.
        var buffer = _buffer;
        var index = _index;
        var store = _store;
        for (var n = 0; n < input.Length; n++)
        {
            var delayed = buffer[index];
            store = delayed * (1f - damping) + store * damping;
            buffer[index] = input[n] + store * feedback;
            if (++index == buffer.Length) index = 0;
            output[n] += delayed;
        }
        _index = index;
        _store = store;
    }
}
