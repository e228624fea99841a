namespace Hushwood.Game.Assets.Sounds;

/// <summary>
/// A value that wanders smoothly between -1 and 1: a new random target every so often, glided to.
/// Drives gusts of wind, wobbling pitch and mouths opening and closing.
/// </summary>
internal sealed class Drift(Noise noise, float changesPerSecond)
{
    private float _from;
    private float _to = noise.White();
    private float _position;

    public float Next()
    {
        _position += changesPerSecond / SoundBuffer.Rate;
        if (_position >= 1f)
        {
            _position -= 1f;
            _from = _to;
            _to = noise.White();
        }
        // Smoothstep between targets: no corners to hear.
        var s = _position * _position * (3f - 2f * _position);
        return _from + (_to - _from) * s;
    }
}
