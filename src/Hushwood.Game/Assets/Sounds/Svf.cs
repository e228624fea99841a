namespace Hushwood.Game.Assets.Sounds;

/// <summary>
/// A state-variable filter (trapezoidal form): low, band and high pass from one state, and stable
/// while its cutoff sweeps every sample, which the whooshes and creaks rely on.
/// </summary>
internal sealed class Svf
{
    private float _ic1;
    private float _ic2;
    private float _cutoff = float.NaN;
    private float _q = float.NaN;
    private float _k;
    private float _a1;
    private float _a2;
    private float _a3;

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    /// <summary>Filters one sample; read <see cref="Low"/>, <see cref="Band"/> or <see cref="High"/> after.</summary>
    public void Process(float input, float cutoff, float q)
    {
        if (cutoff != _cutoff || q != _q) Tune(cutoff, q);
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = input - _k * v1 - v2;
    }

    private void Tune(float cutoff, float q)
    {
        _cutoff = cutoff;
        _q = q;
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, SoundBuffer.Rate * 0.45f) / SoundBuffer.Rate);
        _k = 1f / Math.Max(q, 0.05f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public float LowPass(float input, float cutoff, float q = 0.707f)
    {
        Process(input, cutoff, q);
        return Low;
    }

    /// <summary>Band pass with unity gain at the centre.</summary>
    public float BandPass(float input, float cutoff, float q)
    {
        Process(input, cutoff, q);
        return Band / Math.Max(q, 0.05f);
    }

    public float HighPass(float input, float cutoff, float q = 0.707f)
    {
        Process(input, cutoff, q);
        return High;
    }
}
