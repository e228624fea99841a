namespace Hushwood.Game.Assets.Sounds;

/// <summary>A Schroeder all-pass: smears the reverb's echoes into a dense tail without colouring it.</summary>
internal sealed class AllpassFilter(int length)
{
    private const float Feedback = 0.5f;

    private readonly float[] _buffer = new float[length];
    private int _index;

    public float Process(float input)
    {
        var delayed = _buffer[_index];
        _buffer[_index] = input + delayed * Feedback;
        if (++_index == _buffer.Length) _index = 0;
        return delayed - input;
    }
}
