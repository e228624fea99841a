namespace Hushwood.Game.Assets.Sounds;

/// <summary>
/// A phase that runs at a frequency that may change every sample (glides, vibrato), with the
/// usual wave shapes read from it. The saw and pulse are band-limited at their edges so high
/// notes do not fizz.
/// </summary>
internal sealed class Oscillator(double phase = 0)
{
    private double _phase = phase;
    private double _step;

    /// <summary>Moves the phase on by one sample at <paramref name="frequency"/> Hz.</summary>
    public Oscillator Advance(float frequency)
    {
        _step = frequency / SoundBuffer.Rate;
        _phase += _step;
        _phase -= Math.Floor(_phase);
        return this;
    }

    public float Sine => MathF.Sin((float)(_phase * 2 * Math.PI));

    public float Saw => (float)(2 * _phase - 1 - Blep(_phase, _step));

    /// <summary>A pulse of the given duty cycle (0.5 is square).</summary>
    public float Pulse(double width)
    {
        var shifted = _phase + 1 - width;
        shifted -= Math.Floor(shifted);
        return (float)(_phase < width ? 1 : -1) + (float)(Blep(_phase, _step) - Blep(shifted, _step));
    }

    public float Triangle => (float)(_phase < 0.5 ? 4 * _phase - 1 : 3 - 4 * _phase);

    // Smooths a jump of the wave at phase 0 over one sample on each side.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
