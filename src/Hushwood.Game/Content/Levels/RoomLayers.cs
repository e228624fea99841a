using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Content.Levels.Layout;

namespace Hushwood.Game.Content.Levels;

/// <summary>
/// A level's rooms as light layers: a lamp lights the room it stands in, and a box's faces are
/// shared out among the rooms they look into. A wall between two rooms is lit on each side by that
/// side's lamps, and a floor between storeys by the lamps of the storey it faces, so no lamp shines
/// through a wall or a ceiling, and no draw pays for a lamp it cannot see. Room i with a lamp of
/// its own is on layer i; the rooms with none share the last layer, lit only by what is kept to no
/// room (a ghost's glow), so one draw a material serves them all. Faces that look into no room (a
/// wall's outer side, a roof) are lit by any lamp in range.
/// </summary>
internal sealed class RoomLayers
{
    /// <summary>How far in front of a face its room is looked for: well inside the thinnest wall's half.</summary>
    private const float Probe = 0.05f;

    private static readonly uint Unlit = LightLayers.Only(LightLayers.Count - 1);

    /// <summary>Each face of a box as a normal and an up, in the order and orientation a mesh builder's box has them.</summary>
    private static readonly (Vector3 Normal, Vector3 Up)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
    ];

    private readonly IReadOnlyList<Room> _rooms;
    private readonly uint[] _layers;

    /// <summary>The layers of <paramref name="rooms"/>, of which those holding one of <paramref name="lamps"/> get one each.</summary>
    public RoomLayers(IReadOnlyList<Room> rooms, IReadOnlyList<Vector3> lamps)
    {
        if (rooms.Count >= LightLayers.Count) throw new ArgumentException($"a level has light layers for {LightLayers.Count - 1} rooms, not {rooms.Count}", nameof(rooms));
        _rooms = rooms;
        _layers = rooms.Select((room, i) => lamps.Any(room.Holds) ? LightLayers.Only(i) : Unlit).ToArray();
    }

    /// <summary>The layer of the first room holding <paramref name="point"/>; every layer when it is in none.</summary>
    public uint At(Vector3 point)
    {
        for (var i = 0; i < _rooms.Count; i++)
            if (_rooms[i].Holds(point)) return _layers[i];
        return LightLayers.All;
    }

    /// <summary>
    /// The box from <paramref name="min"/> to <paramref name="max"/> into <paramref name="batch"/>:
    /// each face cut where the bounds of the rooms it looks into cross it, each piece drawn in the
    /// layer of its room. Neighbouring pieces of one room are joined again into the largest
    /// rectangles, since every triangle edge across the screen is shading paid twice along it.
    /// </summary>
    public void Box(PropBatch batch, Material material, Vector3 min, Vector3 max)
    {
        foreach (var (normal, upward) in Faces)
        {
            var right = Vector3.Cross(normal, upward);
            var (n, r, u) = (AxisOf(normal), AxisOf(right), AxisOf(upward));
            var plane = normal[n] > 0f ? max : min;
            var probe = plane + normal * Probe;
            var facing = _rooms.Where(room => room.Min[n] <= probe[n] && probe[n] <= room.Max[n]
                && room.Min[r] < max[r] && room.Max[r] > min[r] && room.Min[u] < max[u] && room.Max[u] > min[u]).ToList();
            var across = Cuts(facing, r, min[r], max[r]);
            var up = Cuts(facing, u, min[u], max[u]);
            var layers = new uint[across.Length - 1, up.Length - 1];
            for (var i = 0; i < layers.GetLength(0); i++)
                for (var j = 0; j < layers.GetLength(1); j++)
                    layers[i, j] = At(OnFace(probe, r, (across[i] + across[i + 1]) * 0.5f, u, (up[j] + up[j + 1]) * 0.5f));
            foreach (var (i0, i1, j0, j1) in Rectangles(layers))
            {
                var centre = OnFace(plane, r, (across[i0] + across[i1]) * 0.5f, u, (up[j0] + up[j1]) * 0.5f);
                // Texture coordinates run from the whole face's corner on the left of its front, as an uncut face's do.
                var fromLeft = right[r] > 0f ? across[i0] - min[r] : max[r] - across[i1];
                batch.For(material, Vector3.Zero, layers[i0, j0])
                    .Quad(centre, normal, upward, across[i1] - across[i0], up[j1] - up[j0], new Vector2(fromLeft, up[j0] - min[u]));
            }
        }
    }

    /// <summary>The span's ends and every bound of <paramref name="rooms"/> strictly inside it, in order and without repeats.</summary>
    private static float[] Cuts(List<Room> rooms, int axis, float from, float to)
    {
        var cuts = new SortedSet<float> { from, to };
        foreach (var room in rooms)
        {
            if (room.Min[axis] > from && room.Min[axis] < to) cuts.Add(room.Min[axis]);
            if (room.Max[axis] > from && room.Max[axis] < to) cuts.Add(room.Max[axis]);
        }
        return [.. cuts];
    }

    /// <summary>
    /// Covers a grid of cells with rectangles of one layer each, the largest first found: each
    /// grows along its row as far as the layer holds, then up as far as whole rows of it do.
    /// Yields each as the cells' first and one-past-last indices across and up.
    /// </summary>
    private static IEnumerable<(int I0, int I1, int J0, int J1)> Rectangles(uint[,] layers)
    {
        var (width, height) = (layers.GetLength(0), layers.GetLength(1));
        var taken = new bool[width, height];
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                if (taken[i, j]) continue;
                var layer = layers[i, j];
                var i1 = i + 1;
                while (i1 < width && !taken[i1, j] && layers[i1, j] == layer) i1++;
                var j1 = j + 1;
                while (j1 < height && RowIs(layers, taken, layer, i, i1, j1)) j1++;
                for (var a = i; a < i1; a++)
                    for (var b = j; b < j1; b++)
                        taken[a, b] = true;
                yield return (i, i1, j, j1);
            }
        }
    }

    private static bool RowIs(uint[,] layers, bool[,] taken, uint layer, int from, int to, int row)
    {
        for (var i = from; i < to; i++)
            if (taken[i, row] || layers[i, row] != layer) return false;
        return true;
    }

    private static int AxisOf(Vector3 direction) => MathF.Abs(direction.X) > 0.5f ? 0 : MathF.Abs(direction.Y) > 0.5f ? 1 : 2;

    /// <summary><paramref name="at"/> moved along the face's two axes to <paramref name="across"/> and <paramref name="up"/>.</summary>
    private static Vector3 OnFace(Vector3 at, int acrossAxis, float across, int upAxis, float up) => With(With(at, acrossAxis, across), upAxis, up);

    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
