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

    /// <summary>
    /// The room's answer to <paramref name="input"/> (mono), one side into each of
    /// <paramref name="left"/> and <paramref name="right"/>, which it overwrites. Each filter runs
    /// over the whole block in turn, which keeps its state in registers; the two sides are made
    /// side by side.
    /// </summary>
    public void Process(ReadOnlySpan<float> input, float[] left, float[] right)
    {
        var scaled = new float[input.Length];
        for (var n = 0; n < input.Length; n++) scaled[n] = input[n] * InputGain;
        var leftSide = Task.Run(() => Side(scaled, left, _combsLeft, _allpassLeft));
        Side(scaled, right, _combsRight, _allpassRight);
        leftSide.Wait();
    }

    private static void Side(ReadOnlySpan<float> input, Span<float> output, CombFilter[] combs, AllpassFilter[] allpasses)
    {
        output.Clear();
        foreach (var comb in combs) comb.AddTo(input, output);
        foreach (var allpass in allpasses) allpass.Apply(output);
    }
}
