namespace Hushwood.Game.Assets.Sounds;

/// <summary>
/// A small stereo room: eight parallel damped combs and four all-passes per side, the right side's
/// delays a little longer than the left's so the tail spreads.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllpassLengths = [556, 441, 341, 225];
    private const int Spread = 23;
    private const float InputGain = 0.045f;

    private readonly CombFilter[] _combsLeft;
    private readonly CombFilter[] _combsRight;
    private readonly AllpassFilter[] _allpassLeft;
    private readonly AllpassFilter[] _allpassRight;

    /// <param name="roomSize">0..1: how long the tail lasts.</param>
    /// <param name="damping">0..1: how quickly the highs die away in it.</param>
    public Reverb(float roomSize, float damping)
    {
        var feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        _combsLeft = Array.ConvertAll(CombLengths, n => new CombFilter(n, feedback, damping));
        _combsRight = Array.ConvertAll(CombLengths, n => new CombFilter(n + Spread, feedback, damping));
        _allpassLeft = Array.ConvertAll(AllpassLengths, n => new AllpassFilter(n));
        _allpassRight = Array.ConvertAll(AllpassLengths, n => new AllpassFilter(n + Spread));
    }

    public void Process(float input, out float left, out float right)
    {
        var x = input * InputGain;
        left = 0f;
        right = 0f;
        for (var i = 0; i < _combsLeft.Length; i++)
        {
            left += _combsLeft[i].Process(x);
            right += _combsRight[i].Process(x);
        }
        for (var i = 0; i < _allpassLeft.Length; i++)
        {
            left = _allpassLeft[i].Process(left);
            right = _allpassRight[i].Process(right);
        }
    }
}
