using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Common;
using Hushwood.Game.Content.Levels;
using Hushwood.Game.Content.Levels.Layout;
using Hushwood.Game.Content.Levels.Level1;
using Hushwood.Game.Content.Levels.Level2;
using Hushwood.Game.Tests.Harness;
using Hushwood.Game.Tests.Runner;

namespace Hushwood.Game.Tests.Levels;

/// <summary>Lamps light their own rooms: a wall's two sides and a floor's two storeys go to the lamps of the room each faces.</summary>
[Collection(RunnerStatics.Name)]
public class RoomLightingTests
{
    private static readonly Room West = new("West", new(-4f, 0f, 0f), new(0f, 3f, 4f));
    private static readonly Room East = new("East", new(0f, 0f, 0f), new(4f, 3f, 4f));
    private static readonly Room Above = new("Above", new(-4f, 3.2f, 0f), new(4f, 6f, 4f));

    [Fact]
    public void Each_side_of_a_wall_and_each_storey_of_a_floor_is_lit_by_the_room_it_faces_and_the_cut_pattern_runs_on()
    {
        using var harness = new SceneHarness();
        var layers = new RoomLayers([West, East, Above], [new(-2f, 1f, 2f), new(2f, 1f, 2f), new(0f, 4f, 2f)]);
        var batch = new PropBatch();
        var material = new Material("plaster", Color.White);
        // A wall between West and East, a floor under both, and the slab between them and the room above.
        layers.Box(batch, material, new(-0.1f, 0f, 0f), new(0.1f, 3f, 4f));
        layers.Box(batch, material, new(-4.1f, -0.2f, -0.1f), new(4.1f, 0f, 4.1f));
        layers.Box(batch, material, new(-4f, 3f, 0f), new(4f, 3.2f, 4f));
        var root = harness.World.Create("Root");
        batch.Build(harness.Runtime, root);
        var parts = root.Children.Select(child => child.GetComponent<MeshRenderer>()!).ToDictionary(part => part.LightLayers, part => part.Mesh!);
        Assert.Equal(new[] { LightLayers.Only(0), LightLayers.Only(1), LightLayers.Only(2), LightLayers.All }.Order(), parts.Keys.Order());

        // The wall's west face is the west room's, its east face the east room's; the floor's top is cut where the rooms meet.
        Assert.Equal(12f, Area(parts[LightLayers.Only(0)], -Vector3.UnitX, face => face.X == -0.1f), 3);
        Assert.Equal(12f, Area(parts[LightLayers.Only(1)], Vector3.UnitX, face => face.X == 0.1f), 3);
        Assert.Equal(16f, Area(parts[LightLayers.Only(0)], Vector3.UnitY, face => face.Y == 0f), 3);
        Assert.Equal(16f, Area(parts[LightLayers.Only(1)], Vector3.UnitY, face => face.Y == 0f), 3);
        // The slab's underside is the ceiling of the rooms below, its top the floor of the room above.
        Assert.Equal(16f, Area(parts[LightLayers.Only(0)], -Vector3.UnitY, face => face.Y == 3f), 3);
        Assert.Equal(32f, Area(parts[LightLayers.Only(2)], Vector3.UnitY, face => face.Y == 3.2f), 3);
        Assert.DoesNotContain(parts[LightLayers.Only(2)].Positions, p => p.Y < 3.2f);
        // What looks into no room (the floor's underside, its rim past the walls) is left to any lamp.
        Assert.Equal(8.2f * 4.2f, Area(parts[LightLayers.All], -Vector3.UnitY, face => face.Y == -0.2f), 3);

        // Each cut piece of the floor's top keeps the whole face's texture coordinates: metres from its corner.
        foreach (var mesh in parts.Values)
            for (var i = 0; i < mesh.VertexCount; i++)
                if (mesh.Normals[i] == Vector3.UnitY && mesh.Positions[i].Y == 0f)
                    Assert.True(Vector2.Distance(new Vector2(mesh.Positions[i].X + 4.1f, mesh.Positions[i].Z + 0.1f), mesh.Uvs[i]) < 1e-4f, $"{mesh.Uvs[i]} at {mesh.Positions[i]}");
    }

    [Fact]
    public void Rooms_without_a_lamp_of_their_own_share_one_layer_apart_from_every_lit_room()
    {
        var porch = new Room("Porch", new(-4f, 0f, 4f), new(0f, 3f, 8f));
        var shed = new Room("Shed", new(0f, 0f, 4f), new(4f, 3f, 8f));
        var layers = new RoomLayers([West, East, porch, shed], [new(-2f, 1f, 2f), new(2f, 1f, 2f)]);

        var lit = new[] { layers.At(new(-2f, 1f, 2f)), layers.At(new(2f, 1f, 2f)) };
        var dark = new[] { layers.At(new(-2f, 1f, 6f)), layers.At(new(2f, 1f, 6f)) };

        Assert.Equal(dark[0], dark[1]);
        Assert.Equal(3, lit.Append(dark[0]).Distinct().Count());
        Assert.DoesNotContain(LightLayers.All, lit.Concat(dark));
        Assert.Equal(LightLayers.All, layers.At(new(0f, 1f, 20f)));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_lamp_lights_only_the_faces_of_the_room_it_stands_in(string name)
    {
        var (buildIndex, rooms, lamps) = Level(name);
        using var harness = new SceneHarness().Load(buildIndex);
        var fixedParts = harness.World.Objects.Where(o => o.Parent is { Parent: null } && o.Parent.Name is "Lodge" or "Mine")
            .Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        foreach (var lamp in lamps)
        {
            var light = LightOf(harness, lamp);
            var room = rooms.Single(r => r.Holds(light.Transform.Position));
            Assert.NotEqual(LightLayers.All, light.Layers);
            foreach (var part in fixedParts.Where(p => p.LightLayers != LightLayers.All && (p.LightLayers & light.Layers) != 0))
            {
                var bounds = part.Mesh!.Bounds;
                var margin = new Vector3(LevelKit.WallThickness);
                Assert.True(Vector3.Min(bounds.Min, room.Min - margin) == room.Min - margin && Vector3.Max(bounds.Max, room.Max + margin) == room.Max + margin,
                    $"{lamp.Name} in {room.Name} lights {part.GameObject.Name} from {bounds.Min} to {bounds.Max}");
            }
        }
    }

    [Fact]
    public void The_candle_upstairs_and_the_ghost_leave_the_hall_below_to_its_own_lamp()
    {
        using var harness = new SceneHarness().Load(GameScenes.FirstLevel);
        var hallLamp = LightOf(harness, Level1Layout.Candles.Single(l => l.Name == "HallLamp"));
        var upstairs = new[] { LightOf(harness, Level1Layout.Candles.Single(l => l.Name == "UpperCandle")), harness.Find("ColdGlow").GetComponent<PointLight>()! };
        var hallParts = harness.Find("Lodge").Children.Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>()
            .Where(p => (p.LightLayers & hallLamp.Layers) != 0 && p.LightLayers != LightLayers.All).ToList();
        Assert.NotEmpty(hallParts);
        Assert.All(hallParts, part => Assert.All(upstairs, light => Assert.Equal(0u, part.LightLayers & light.Layers)));
    }

    public static TheoryData<string> Levels() => new("level 1", "level 2");

    private static (int BuildIndex, IReadOnlyList<Room> Rooms, IReadOnlyList<Lamp> Lamps) Level(string name) => name == "level 1"
        ? (Level1Scene.BuildIndex, Level1Layout.Rooms, [.. Level1Layout.Candles, .. Level1Layout.Glows])
        : (Level2Scene.BuildIndex, Level2Layout.Rooms, Level2Layout.Lanterns);

    /// <summary>A lamp's light: a glow is the object itself, a candle's or a lantern's hangs under its flame.</summary>
    private static PointLight LightOf(SceneHarness harness, Lamp lamp)
    {
        var placed = harness.Find(lamp.Name);
        return placed.GetComponent<PointLight>() ?? placed.FindChild("Light")!.GetComponent<PointLight>()!;
    }

    /// <summary>The area of the triangles facing <paramref name="normal"/> whose every corner passes <paramref name="on"/>.</summary>
    private static float Area(Mesh mesh, Vector3 normal, Func<Vector3, bool> on)
    {
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            if (mesh.Normals[a] != normal || !on(mesh.Positions[a]) || !on(mesh.Positions[b]) || !on(mesh.Positions[c])) continue;
            area += Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]).Length() * 0.5f;
        }
        return area;
    }
}
