using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Content.Levels.Layout;
using XWall = Hushwood.Game.Content.Levels.Layout.WallAlongX;
using ZWall = Hushwood.Game.Content.Levels.Layout.WallAlongZ;

namespace Hushwood.Game.Content.Levels;

/// <summary>
/// Builds a house from boxes: walls with door openings, floor slabs, stairs and furniture. Fixed
/// pieces are batched by material and by the room each face looks into (see <see cref="RoomLayers"/>)
/// into a few drawn objects, and get one static box collider each.
/// </summary>
internal sealed class LevelKit(GameRuntime runtime, GameObject root, IReadOnlyList<Room> rooms, IReadOnlyList<Lamp> lamps)
{
    public const float WallThickness = 0.2f;

    private readonly PropBatch _batch = new();

    public GameRuntime Runtime => runtime;

    /// <summary>The level's rooms as light layers: what a lamp set up beside the shell is kept to.</summary>
    public RoomLayers Layers { get; } = new(rooms, [.. lamps.Select(static lamp => lamp.Position)]);

    public GameObject Root => root;

    /// <summary>A fixed solid box from <paramref name="min"/> to <paramref name="max"/>: drawn and collided.</summary>
    public void Block(Material material, Vector3 min, Vector3 max)
    {
        Layers.Box(_batch, material, min, max);
        Collider((min + max) * 0.5f, max - min);
    }

    /// <summary>A fixed box that is only drawn (trim, rugs, treads over a ramp).</summary>
    public void Decor(Material material, Vector3 center, Vector3 size) => Layers.Box(_batch, material, center - size * 0.5f, center + size * 0.5f);

    /// <summary>A fixed upright cylinder standing on <paramref name="foot"/>: drawn round, collided as its bounding box.</summary>
    public void Cylinder(Material material, Vector3 foot, float radius, float height)
    {
        var center = foot + new Vector3(0f, height / 2, 0f);
        _batch.For(material, center, Layers.At(center)).Cylinder(Vector3.Zero, radius, height, 14);
        Collider(center, new Vector3(radius * 2, height, radius * 2));
    }

    /// <summary>An invisible solid box, optionally turned.</summary>
    public GameObject Collider(Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var solid = runtime.World.Create("Solid", root);
        solid.Transform.LocalPosition = center;
        if (rotation is { } turn) solid.Transform.LocalRotation = turn;
        solid.AddComponent(new BoxCollider { Size = size });
        return solid;
    }

    /// <summary>A wall along X at <paramref name="z"/> from <paramref name="x0"/> to <paramref name="x1"/>, with door-sized gaps centred on <paramref name="doors"/>.</summary>
    public void WallAlongX(Material material, float z, float x0, float x1, float y0, float height, params Opening[] doors) =>
        Wall(x0, x1, y0, height, doors, (a, b, y, top) => Block(material, new Vector3(a, y, z - WallThickness / 2), new Vector3(b, top, z + WallThickness / 2)));

    /// <summary>A wall along Z at <paramref name="x"/>.</summary>
    public void WallAlongZ(Material material, float x, float z0, float z1, float y0, float height, params Opening[] doors) =>
        Wall(z0, z1, y0, height, doors, (a, b, y, top) => Block(material, new Vector3(x - WallThickness / 2, y, a), new Vector3(x + WallThickness / 2, top, b)));

    /// <summary>
    /// A straight flight along +Z: solid treads of equal rise from <paramref name="z0"/> up to
    /// <paramref name="top"/> at <paramref name="z1"/>, where the landing begins; each tread is low
    /// enough for a walking character to step onto.
    /// </summary>
    public void StairsAlongZ(Material material, float x0, float x1, float z0, float z1, float bottom, float top, int risers)
    {
        var rise = (top - bottom) / risers;
        var run = (z1 - z0) / (risers - 1);
        for (var i = 0; i < risers - 1; i++)
            Block(material, new Vector3(x0, bottom, z0 + run * i), new Vector3(x1, bottom + rise * (i + 1), z0 + run * (i + 1)));
    }

    /// <summary>Builds a level's shell piece by piece, in the layout's order, each in the material its look gives the piece's surface.</summary>
    public void Shell(IEnumerable<ShellPiece> pieces, Func<Surface, Material> look)
    {
        foreach (var piece in pieces)
        {
            var material = look(piece.Surface);
            switch (piece)
            {
                case Solid solid: Block(material, solid.Min, solid.Max); break;
                case Trim trim: Decor(material, trim.Center, trim.Size); break;
                case XWall wall: WallAlongX(material, wall.Z, wall.X0, wall.X1, wall.Bottom, wall.Height, wall.Openings); break;
                case ZWall wall: WallAlongZ(material, wall.X, wall.Z0, wall.Z1, wall.Bottom, wall.Height, wall.Openings); break;
                case Drum drum: Cylinder(material, drum.Foot, drum.Radius, drum.Height); break;
                case FlightAlongZ flight: StairsAlongZ(material, flight.X0, flight.X1, flight.Z0, flight.Z1, flight.Bottom, flight.Top, flight.Risers); break;
                default: throw new ArgumentException($"a level's shell cannot hold a {piece.GetType().Name}", nameof(pieces));
            }
        }
    }

    /// <summary>Starts each placed loop at its spot, heard only near it.</summary>
    public void Sounds(IEnumerable<PlacedSound> sounds)
    {
        foreach (var sound in sounds)
        {
            var spot = runtime.World.Create(sound.Name, root);
            spot.Transform.LocalPosition = sound.Position;
            spot.AddComponent(new AudioSource
            {
                Clip = runtime.Resources.Load<AudioClip>(sound.Clip),
                Loop = true,
                PlayOnStart = true,
                Spatial = true,
                Volume = sound.Volume,
                MaxDistance = sound.Reach,
            });
        }
    }

    /// <summary>Builds the batched drawing of every fixed piece under the root.</summary>
    public void Finish() => _batch.Build(runtime, root);

    private static void Wall(float from, float to, float y0, float height, Opening[] doors, Action<float, float, float, float> piece)
    {
        var start = from;
        var top = y0 + height;
        foreach (var door in doors.OrderBy(static d => d.Center))
        {
            var left = door.Center - door.Width / 2;
            var right = door.Center + door.Width / 2;
            if (left > start) piece(start, left, y0, top);
            var lintel = y0 + door.Height;
            if (lintel < top) piece(left, right, lintel, top);
            if (door.Sill > 0f) piece(left, right, y0, y0 + door.Sill);
            start = right;
        }
        if (to > start) piece(start, to, y0, top);
    }
}
