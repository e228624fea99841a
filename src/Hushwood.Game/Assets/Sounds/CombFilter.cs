namespace Hushwood.Game.Assets.Sounds;

/// <summary>A feedback comb with a damped (low-passed) loop: one of the reverb's resonant echoes.</summary>
internal sealed class CombFilter(int length, float feedback, float damping)
{
    private readonly float[] _buffer = new float[length];
    private int _index;
    private float _store;

    public float Process(float input)
    {
        var output = _buffer[_index];
        _store = output * (1f - damping) + _store * damping;
        _buffer[_index] = input + _store * feedback;
        if (++_index == _buffer.Length) _index = 0;
        return output;
    }
}
