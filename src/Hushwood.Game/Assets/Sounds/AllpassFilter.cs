namespace Hushwood.Game.Assets.Sounds;

/// <summary>A Schroeder all-pass: smears the reverb's echoes into a dense tail without colouring it.</summary>
internal sealed class AllpassFilter(int length)
{
    private const float Feedback = 0.5f;

    private readonly float[] _buffer = new float[length];
    private int _index;

    /// <summary>Passes <paramref name="signal"/> through, in place.</summary>
    public void Apply(Span<float> signal)
    {
        var buffer = _buffer;
        var index = _index;
        for (var n = 0; n < signal.Length; n++)
        {
            var delayed = buffer[index];
            var input = signal[n];
            buffer[index] = input + delayed * Feedback;
            if (++index == buffer.Length) index = 0;
            signal[n] = delayed - input;
        }
        _index = index;
    }
}
