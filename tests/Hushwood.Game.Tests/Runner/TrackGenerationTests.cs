/*
 * Tests how the road ahead is built: triggers that move a drawn chunk forward and raise the speed,
 * spawns that place themselves at a point, and bonus spawners that show an unlocked pickup.
 * NewTrack and NewSpawner build small worlds by hand, and the tests then touch a trigger with
 * Enter or run frames. The draws come from the world's random source, so two tests compare its
 * next number to prove how many were taken. RunSpawn.instance is static, so the class shares a
 * collection with the other runner tests.
 */
using Hushwood.Engine.Scenes;
using Hushwood.Game.Runner;
using Hushwood.Game.Shop;
using System.Numerics;

namespace Hushwood.Game.Tests.Runner;

[Collection(RunnerStatics.Name)]
public class TrackGenerationTests
{
    [Fact]
    public void Seven_passes_from_045_raise_the_speed_in_single_precision_and_the_eighth_is_refused()
    {
        using var world = new RunnerWorld();
        var track = NewTrack(world, speed: 0.45f, pace: 0.15f);
        // Each pass adds 0.025. In exact decimals 0.45 would reach 0.6 after six passes; rounding
        // leaves 0.59999990, still under the limit, so the seventh raises it to 0.62499988 and the
        // eighth finds it too high.
        float[] expected = [0.475f, 0.5f, 0.525f, 0.55f, 0.575f, 0.59999990f, 0.62499988f, 0.62499988f];

        for (var pass = 0; pass < expected.Length; pass++)
        {
            world.Enter(track.Generator, "soldier");
            // Neighbouring floats between 0.5 and 1 lie about 6e-8 apart, so there the tolerance
            // allows one step of rounding but not two.
            Assert.True(MathF.Abs(expected[pass] - track.Rig.speed) < 1e-7f, $"pass {pass + 1}: expected {expected[pass]:R}, got {track.Rig.speed:R}");
        }
        Assert.Equal(0.62499988f, track.Rig.speed);

        // Seven passes take 0.161 from the pace of 0.15 and leave it at -0.011; the refused eighth
        // takes nothing. Five decimals are compared because the repeated subtraction rounds.
        Assert.Equal(0.15f - 7 * 0.023f, track.Score.speed, 5);
        Assert.Equal(-0.011f, track.Score.speed, 5);
    }

    /// <summary>
    /// The float 0.6 is about 0.60000002 as a double, so it lies above the double 0.6; a comparison
    /// in single precision would call the two equal and raise the speed.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)] // the float nearest 0.6 is just above it
    [InlineData(0.59999990f, true)]
    [InlineData(0.9f, false)]
    public void The_speed_up_applies_only_at_or_below_six_tenths_in_double_precision(float speed, bool raised)
    {
        using var world = new RunnerWorld();
        var track = NewTrack(world, speed, pace: 0.2f);

        world.Enter(track.Generator, "Floor");

        Assert.Equal(raised ? speed + 0.025f : speed, track.Rig.speed);
        Assert.Equal(raised ? 0.2f - 0.023f : 0.2f, track.Score.speed);
        // The chunk moves in the refused cases too: the limit holds back only the speed and the
        // pace.
        Assert.Equal(new Vector3(0f, 0f, 100f), track.Generator.newlocation!.Transform.Position);
    }

    [Fact]
    public void A_foreign_collider_draws_a_chunk_but_moves_nothing_and_changes_no_speed()
    {
        using var world = new RunnerWorld();
        var track = NewTrack(world, 0.45f, 0.15f);
        // No draw can give -1, so an index from 0 to 2 afterwards proves that the draw took place
        // even though nothing moved.
        track.Generator.indexrand = -1;

        world.Enter(track.Generator, "Untagged");

        Assert.InRange(track.Generator.indexrand, 0, 2);
        Assert.Same(track.Generator.newlmassive[track.Generator.indexrand], track.Generator.newlocation);
        Assert.All(track.Generator.newlmassive, chunk => Assert.Equal(Vector3.Zero, chunk.Transform.Position));
        Assert.Equal(0.45f, track.Rig.speed);
        Assert.False(track.Relocating.randomize);
    }

    [Fact]
    public void Two_generation_triggers_in_one_step_move_two_chunks_and_speed_up_twice()
    {
        using var world = new RunnerWorld();
        var track = NewTrack(world, 0.45f, 0.15f);
        var otherPool = new[] { world.Create("chunk d") };
        var farther = world.Create("farther").Transform;
        farther.Position = new Vector3(0f, 0f, 200f);
        world.Volume(new GenerationLVL { newlmassive = otherPool, spawnpoint = farther, runn = track.Rig }, new Vector3(0.2f, 0f, 0f));
        world.Step();

        world.Enter(track.Generator, "soldier"); // the probe overlaps both volumes

        Assert.Equal(new Vector3(0f, 0f, 100f), track.Generator.newlocation!.Transform.Position);
        Assert.Equal(new Vector3(0f, 0f, 200f), otherPool[0].Transform.Position);
        Assert.Equal(0.5f, track.Rig.speed);
        Assert.False(track.Relocating.randomize);
    }

    [Fact]
    public void Several_requests_before_its_frame_make_one_relocation_to_a_drawn_spawn_point()
    {
        using var world = new RunnerWorld();
        var points = new Transform[4];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = world.Create("point").Transform;
            points[i].Position = new Vector3(i * 10f, 0f, 0f);
        }
        var spawn = world.Add(new RunSpawn { spawnPoint = points });
        world.Frames(1);
        Assert.Same(spawn, RunSpawn.instance);
        Assert.Equal(points[spawn.randomind].Position, spawn.Transform.Position);

        const int rounds = 12;
        for (var round = 0; round < rounds; round++)
        {
            spawn.randomize = true;
            spawn.randomize = true;
            spawn.randomize = true;
            world.Frames(1);
            Assert.False(spawn.randomize);
            Assert.Same(points[spawn.randomind], spawn.spawn);
            Assert.Equal(spawn.spawn!.Position, spawn.Transform.Position);
        }

        // One draw at the start and one per round, whatever the number of requests: the game's
        // random source (seeded with 1 in tests) is exactly that many draws along.
        var twin = new Hushwood.Engine.Platform.GameRandom(1);
        for (var draw = 0; draw < rounds + 1; draw++) twin.Range(0, points.Length);
        // Both sources now give their 14th draw. The range of a million makes an accidental match
        // unlikely, where a draw among four points would agree about one time in four.
        Assert.Equal(twin.Range(0, 1_000_000), world.Runtime.Random.Range(0, 1_000_000));
    }

    [Fact]
    public void A_plain_spawn_places_itself_once()
    {
        using var world = new RunnerWorld();
        var point = world.Create("point").Transform;
        point.Position = new Vector3(3f, 0f, 7f);
        var spawn = world.Add(new Spawn { spawnPoint = [point] });
        world.Frames(1);
        Assert.Equal(point.Position, spawn.Transform.Position);

        // Moving the point after the spawn has placed itself shows that the position was taken
        // once and is not followed.
        point.Position = new Vector3(9f, 0f, 9f);
        world.Frames(5);
        Assert.Equal(new Vector3(3f, 0f, 7f), spawn.Transform.Position);
    }

    [Theory]
    [InlineData(new bool[] { false, false, false, false }, -1)]
    [InlineData(new bool[] { false, false, true, false }, 2)]
    [InlineData(new bool[] { true, false, false, false }, 0)]
    [InlineData(new bool[] { true, true, true, true }, 9)] // 9: any, but exactly one
    public void The_bonus_spawner_redraws_until_it_shows_exactly_one_unlocked_kind(bool[] unlocked, int expected)
    {
        using var world = new RunnerWorld();
        var spawner = NewSpawner(world, unlocked);
        var trigger = world.Volume(new LevelBonusSpawn { bonus = spawner.GameObject, spawn_point = world.Create("point").Transform }, new Vector3(0f, 0f, 5f));
        trigger.spawn_point!.Position = new Vector3(2f, 0f, 30f);

        for (var round = 0; round < 6; round++)
        {
            // Contact moves the spawner to the spawn point and activates it, even for an untagged
            // collider. Six rounds with the same spawner also check that the pickup of an earlier
            // round does not stay beside the new one.
            world.Enter(trigger, "Untagged");
            world.Frames(60);
            Assert.True(spawner.GameObject.ActiveSelf);
            Assert.Equal(new Vector3(2f, 0f, 30f), spawner.Transform.Position);
            var shown = Shown(spawner);
            if (expected < 0)
            {
                // With nothing unlocked no draw can succeed, so the spawner stays in its drawing
                // state instead of showing a locked kind.
                Assert.Empty(shown);
                Assert.True(spawner.updater);
                continue;
            }
            Assert.Single(shown);
            Assert.False(spawner.updater);
            // Pickup and flag share an index: the chosen entry of bonus_massive must sit at the
            // same place as the one pickup that shows.
            Assert.Same(spawner.bonus, spawner.bonus_massive[shown[0]]);
            if (expected < 4) Assert.Equal(expected, shown[0]);
        }
    }

    [Theory]
    [InlineData(new bool[] { false, false, false, false })]
    [InlineData(new bool[] { false, true, false, false })]
    [InlineData(new bool[] { true, true, false, true })]
    public void The_bonus_spawner_takes_as_many_draws_at_any_frame_rate_so_the_road_drawn_after_it_is_the_same(bool[] unlocked)
    {
        // Runs two seconds at the given rate and returns the next random number. One draw per
        // frame would take 120 at 60 frames a second and 288 at 144, and the returned numbers
        // would then almost surely differ. The case with nothing unlocked tests this hardest,
        // because its drawing does not end.
        int NextDraw(int framesPerSecond)
        {
            using var world = new RunnerWorld();
            NewSpawner(world, unlocked, activeFromStart: true);
            world.Frames(2 * framesPerSecond, 1f / framesPerSecond);
            return world.Runtime.Random.Range(0, int.MaxValue);
        }

        Assert.Equal(NextDraw(60), NextDraw(144));
    }

    [Fact]
    public void A_spawner_active_from_the_start_settles_without_hiding_what_the_scene_shows()
    {
        using var world = new RunnerWorld();
        var spawner = NewSpawner(world, [true, true, true, true], activeFromStart: true);
        // These two pickups stay although a single kind is drawn. All kinds are unlocked, so the
        // first draw succeeds and two frames are enough.
        spawner.bonus1!.SetActive(true);
        spawner.bonus2!.SetActive(true);
        world.Frames(2);

        Assert.False(spawner.updater);
        Assert.Contains(0, Shown(spawner));
        Assert.Contains(1, Shown(spawner));
        Assert.Contains(spawner.rand, Shown(spawner));
    }

    [Theory]
    [InlineData(1, 0, 1, 1, true, false, true, true)]
    [InlineData(0, 0, 0, 0, false, false, false, false)]
    [InlineData(2, 1, 5, 1, false, true, false, true)] // only exactly 1 unlocks
    public void The_unlock_loader_reads_the_four_keys_in_order(int buym, int buysh, int buyp, int buyr, bool money, bool shield, bool jump, bool jet)
    {
        using var world = new RunnerWorld();
        world.Runtime.Store.SetInt("buym", buym);
        world.Runtime.Store.SetInt("buysh", buysh);
        world.Runtime.Store.SetInt("buyp", buyp);
        world.Runtime.Store.SetInt("buyr", buyr);
        var flags = new[] { new chekbuyM(), new chekbuyM(), new chekbuyM(), new chekbuyM() };
        foreach (var flag in flags) world.Add(flag);
        // The place in the array decides which key a flag gets: buym, buysh, buyp, then buyr.
        // Swapping two entries would unlock the wrong bonus.
        world.Add(new MSaveManager { massive = flags });

        world.Frames(1);

        Assert.Equal([money, shield, jump, jet], flags.Select(f => f.buy).ToArray());
    }

    private static List<int> Shown(Bonus_Spawn spawner)
    {
        var shown = new List<int>();
        GameObject?[] pickups = [spawner.bonus1, spawner.bonus2, spawner.bonus3, spawner.bonus4];
        for (var i = 0; i < pickups.Length; i++)
            if (pickups[i]!.ActiveSelf) shown.Add(i);
        return shown;
    }

    private static Bonus_Spawn NewSpawner(RunnerWorld world, bool[] unlocked, bool activeFromStart = false)
    {
        var root = world.Create("spawner");
        // Switched off before the component is added, the spawner draws nothing until a trigger
        // activates it.
        if (!activeFromStart) root.SetActive(false);
        var entries = new GameObject[4];
        for (var i = 0; i < 4; i++)
        {
            entries[i] = world.Create($"flag{i}");
            entries[i].AddComponent(new chekbuyM { buy = unlocked[i] });
        }
        GameObject Pickup(int i)
        {
            var pickup = root.CreateChild($"pickup{i}");
            pickup.SetActive(false);
            return pickup;
        }
        return root.AddComponent(new Bonus_Spawn { bonus_massive = entries, bonus1 = Pickup(0), bonus2 = Pickup(1), bonus3 = Pickup(2), bonus4 = Pickup(3) });
    }

    private sealed record Track(RunCamera Rig, Ochki Score, RunSpawn Relocating, GenerationLVL Generator);

    private static Track NewTrack(RunnerWorld world, float speed, float pace)
    {
        var rig = world.Add(new RunCamera { speed = speed });
        // The generator gets only the rig by reference, yet a pass also lowers this pace, so the
        // score has to be in the world although nothing here links the two.
        var score = world.Add(new Ochki { speed = pace });
        var point = world.Create("relocation point").Transform;
        point.Position = new Vector3(50f, 0f, 0f);
        var relocating = world.Add(new RunSpawn { spawnPoint = [point] });
        var pool = new[] { world.Create("chunk a"), world.Create("chunk b"), world.Create("chunk c") };
        var ahead = world.Create("ahead").Transform;
        ahead.Position = new Vector3(0f, 0f, 100f);
        var generator = world.Volume(new GenerationLVL { newlmassive = pool, spawnpoint = ahead, runn = rig });
        world.Step();
        return new Track(rig, score, relocating, generator);
    }
}
