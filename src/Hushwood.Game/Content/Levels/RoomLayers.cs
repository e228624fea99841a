using System.Numerics;
using Hushwood.Engine.Rendering;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Content.Levels.Layout;

namespace Hushwood.Game.Content.Levels;

/// <summary>
/// A level's rooms as light layers, room i on layer i: a lamp lights the room it stands in, and a
/// box's faces are shared out among the rooms they look into. A wall between two rooms is lit on
/// each side by that side's lamps, and a floor between storeys by the lamps of the storey it faces,
/// so no lamp shines through a wall or a ceiling, and no draw pays for a lamp it cannot see.
/// Faces that look into no room (a wall's outer side, a roof) are lit by any lamp in range.
/// </summary>
internal sealed class RoomLayers
{
    /// <summary>How far in front of a face its room is looked for: well inside the thinnest wall's half.</summary>
    private const float Probe = 0.05f;

    /// <summary>Each face of a box as a normal and an up, in the order and orientation a mesh builder's box has them.</summary>
    private static readonly (Vector3 Normal, Vector3 Up)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
    ];

    private readonly IReadOnlyList<Room> _rooms;

    public RoomLayers(IReadOnlyList<Room> rooms)
    {
        if (rooms.Count > LightLayers.Count) throw new ArgumentException($"a level has light layers for {LightLayers.Count} rooms, not {rooms.Count}", nameof(rooms));
        _rooms = rooms;
    }

    /// <summary>The layer of the first room holding <paramref name="point"/>; every layer when it is in none.</summary>
    public uint At(Vector3 point)
    {
        for (var i = 0; i < _rooms.Count; i++)
            if (_rooms[i].Holds(point)) return LightLayers.Only(i);
        return LightLayers.All;
    }

    /// <summary>
    /// The box from <paramref name="min"/> to <paramref name="max"/> into <paramref name="batch"/>:
    /// each face cut where a room's bounds cross it, each piece drawn in the layer of the room it looks into.
    /// </summary>
    public void Box(PropBatch batch, Material material, Vector3 min, Vector3 max)
    {
        foreach (var (normal, upward) in Faces)
        {
            var right = Vector3.Cross(normal, upward);
            var rightAxis = AxisOf(right);
            var upAxis = AxisOf(upward);
            var acrossCuts = Cuts(min[rightAxis], max[rightAxis], rightAxis);
            var upCuts = Cuts(min[upAxis], max[upAxis], upAxis);
            var plane = normal[AxisOf(normal)] > 0f ? max : min;
            for (var i = 0; i + 1 < acrossCuts.Length; i++)
            {
                for (var j = 0; j + 1 < upCuts.Length; j++)
                {
                    var centre = plane;
                    centre = With(centre, rightAxis, (acrossCuts[i] + acrossCuts[i + 1]) * 0.5f);
                    centre = With(centre, upAxis, (upCuts[j] + upCuts[j + 1]) * 0.5f);
                    var width = acrossCuts[i + 1] - acrossCuts[i];
                    var height = upCuts[j + 1] - upCuts[j];
                    // Texture coordinates run from the whole face's corner on the left of its front, as an uncut face's do.
                    var fromLeft = right[rightAxis] > 0f ? acrossCuts[i] - min[rightAxis] : max[rightAxis] - acrossCuts[i + 1];
                    var uvOrigin = new Vector2(fromLeft, upCuts[j] - min[upAxis]);
                    batch.For(material, Matrix4x4.Identity, At(centre + normal * Probe)).Quad(centre, normal, upward, width, height, uvOrigin);
                }
            }
        }
    }

    /// <summary>The span's ends and every room bound strictly inside it, in order and without repeats.</summary>
    private float[] Cuts(float from, float to, int axis)
    {
        var cuts = new SortedSet<float> { from, to };
        foreach (var room in _rooms)
        {
            if (room.Min[axis] > from && room.Min[axis] < to) cuts.Add(room.Min[axis]);
            if (room.Max[axis] > from && room.Max[axis] < to) cuts.Add(room.Max[axis]);
        }
        return [.. cuts];
    }

    private static int AxisOf(Vector3 direction) => MathF.Abs(direction.X) > 0.5f ? 0 : MathF.Abs(direction.Y) > 0.5f ? 1 : 2;

    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
