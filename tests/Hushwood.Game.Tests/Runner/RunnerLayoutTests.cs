/*
 * Checks the road's layout as plain data, without loading a scene. Each chunk is a test case of
 * its own, and the lesson is checked piece by piece in one test. Both go through AssertOnTheRoad,
 * which turns a piece into a span of lanes and metres and compares it with the length of its
 * stretch.
 */
using Hushwood.Game.Content.Runner;

namespace Hushwood.Game.Tests.Runner;

/// <summary>The road's own rules, checked on its layout.</summary>
public class RunnerLayoutTests
{
    /// <summary>
    /// Passes names, not chunks; the test finds the chunk again with Single, which throws if two
    /// share a name.
    /// </summary>
    public static TheoryData<string> Chunks() => new(RunnerLayout.Chunks.Select(chunk => chunk.Name));

    [Theory]
    [MemberData(nameof(Chunks))]
    public void Every_piece_of_a_chunk_lies_on_the_road_within_the_chunk_and_crypts_never_close_every_lane(string name)
    {
        var chunk = RunnerLayout.Chunks.Single(c => c.Name == name);
        foreach (var piece in chunk.Pieces) AssertOnTheRoad(piece, TrackKit.ChunkLength);
        // Only crypts at exactly the same Z form a row. Lanes are counted once each, so two crypts
        // in one lane still leave two lanes open.
        foreach (var row in chunk.Pieces.OfType<CryptPiece>().GroupBy(crypt => crypt.Z))
            Assert.True(row.Select(crypt => crypt.Lane).Distinct().Count() < 3, $"{name}: crypts close every lane at {row.Key} m");
    }

    [Fact]
    public void The_lesson_fits_its_stretch_and_leaves_the_middle_lane_clear_of_hazards()
    {
        foreach (var piece in RunnerLayout.Lesson) AssertOnTheRoad(piece, RunnerLayout.LessonLength);
        // A gate covers FirstLane to FirstLane + Lanes - 1: from -1 with 2 lanes it reaches lane 0
        // and fails, from 1 with 1 lane it passes. A ramp fails in any lane.
        foreach (var piece in RunnerLayout.Lesson)
            Assert.False(piece switch
            {
                FencePiece fence => fence.Lane == 0,
                CryptPiece crypt => crypt.Lane == 0,
                GatePiece gate => gate.FirstLane <= 0 && gate.FirstLane + gate.Lanes - 1 >= 0,
                RampPiece => true,
                _ => false,
            }, $"the lesson's {piece} stands in the middle lane");
    }

    [Fact]
    public void The_first_chunk_on_the_road_is_one_of_the_pool()
    {
        Assert.Contains(RunnerLayout.FirstChunk, RunnerLayout.Chunks);
        Assert.Equal(RunnerLayout.Chunks.Count, RunnerLayout.Chunks.Select(c => c.Name).Distinct().Count());
    }

    private static void AssertOnTheRoad(TrackPiece piece, float length)
    {
        // A ramp takes up 22 m from its Z, so it must start at least that far before the end. A
        // sky line gives no Z here and only its lane is checked. A bonus may stand before or after
        // its trigger, hence Min and Max. A new kind of piece throws until it gets a rule.
        var (firstLane, lastLane, from, to) = piece switch
        {
            FencePiece fence => (fence.Lane, fence.Lane, fence.Z, fence.Z),
            GatePiece gate => (gate.FirstLane, gate.FirstLane + gate.Lanes - 1, gate.Z, gate.Z),
            CryptPiece crypt => (crypt.Lane, crypt.Lane, crypt.Z, crypt.Z),
            RampPiece ramp => (ramp.Lane, ramp.Lane, ramp.Z, ramp.Z + 22f),
            CoinLinePiece line => (line.Lane, line.Lane, line.FromZ, line.ToZ),
            CoinArcPiece arc => (arc.Lane, arc.Lane, arc.FromZ, arc.ToZ),
            SkyLinePiece sky => (sky.Lane, sky.Lane, 0f, 0f),
            BonusPiece bonus => (bonus.Lane, bonus.Lane, Math.Min(bonus.Z, bonus.TriggerZ), Math.Max(bonus.Z, bonus.TriggerZ)),
            _ => throw new ArgumentException($"no rule for a {piece.GetType().Name}"),
        };
        Assert.True(firstLane >= -1 && lastLane <= 1 && firstLane <= lastLane, $"{piece} leaves the three lanes");
        Assert.True(from >= 0f && to <= length && from <= to, $"{piece} runs off its stretch of {length} m");
    }
}
