using System.Numerics;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Content.Levels.Layout;

namespace Hushwood.Game.Content.Levels;

/// <summary>
/// Furniture that a layout places in one line, made of the shell's own boxes: chairs standing or
/// knocked over, tables on legs, a rack of long guns, a mounted head, a pair of boots. Each faces
/// one of the four axes: <c>toBack</c> is the way its back (or the wall it hangs on) lies.
/// </summary>
internal static class LevelFurniture
{
    private const float SeatHeight = 0.47f;

    /// <summary>A chair whose seat is solid to bump into; its legs and back are only drawn.</summary>
    public static IEnumerable<ShellPiece> Chair(Surface wood, Vector3 feet, Vector3 toBack) =>
        Placed(wood, feet, toBack, ChairParts(), tipped: false);

    /// <summary>A chair knocked over backwards: its back on the floor toward <paramref name="toBack"/>, its legs in the air.</summary>
    public static IEnumerable<ShellPiece> FallenChair(Surface wood, Vector3 feet, Vector3 toBack) =>
        Placed(wood, feet, toBack, ChairParts(), tipped: true);

    /// <summary>A table on four legs, its top <paramref name="height"/> above <paramref name="feet"/>; <paramref name="size"/> runs across and along <paramref name="toBack"/>.</summary>
    public static IEnumerable<ShellPiece> Table(Surface wood, Vector3 feet, Vector3 toBack, Vector2 size, float height)
    {
        var legX = size.X / 2 - 0.08f;
        var legZ = size.Y / 2 - 0.08f;
        var leg = new Vector3(0.08f, height - 0.06f, 0.08f);
        (Vector3, Vector3, bool)[] parts =
        [
            (new(0f, height - 0.03f, 0f), new(size.X, 0.06f, size.Y), true),
            (new(-legX, leg.Y / 2, -legZ), leg, true),
            (new(legX, leg.Y / 2, -legZ), leg, true),
            (new(-legX, leg.Y / 2, legZ), leg, true),
            (new(legX, leg.Y / 2, legZ), leg, true),
        ];
        return Placed(wood, feet, toBack, parts, tipped: false);
    }

    /// <summary>A board on the wall behind <paramref name="feet"/> with long guns standing in it, stocks down; one peg left empty.</summary>
    public static IEnumerable<ShellPiece> GunRack(Surface board, Surface iron, Vector3 feet, Vector3 toWall)
    {
        foreach (var piece in Placed(board, feet, toWall, [(new(0f, 1.05f, 0.02f), new(1.1f, 1.3f, 0.04f), false), (new(0f, 0.35f, -0.06f), new(1.1f, 0.08f, 0.16f), true)], tipped: false))
            yield return piece;
        foreach (var x in new[] { -0.35f, -0.12f, 0.34f })
        {
            foreach (var piece in Placed(board, feet, toWall, [(new(x, 0.55f, -0.06f), new(0.07f, 0.35f, 0.06f), false)], tipped: false)) yield return piece;
            foreach (var piece in Placed(iron, feet, toWall, [(new(x, 1.2f, -0.05f), new(0.03f, 1.0f, 0.03f), false)], tipped: false)) yield return piece;
        }
    }

    /// <summary>A stag's head on a shield of wood, its antlers spread, hung on the wall behind <paramref name="at"/> (the head's height included).</summary>
    public static IEnumerable<ShellPiece> MountedHead(Surface shield, Surface hide, Surface bone, Vector3 at, Vector3 toWall)
    {
        (Vector3, Vector3, bool)[] board = [(new(0f, 0f, 0.03f), new(0.45f, 0.55f, 0.05f), false)];
        (Vector3, Vector3, bool)[] head = [(new(0f, 0f, -0.12f), new(0.22f, 0.28f, 0.26f), false), (new(0f, -0.08f, -0.3f), new(0.12f, 0.12f, 0.16f), false)];
        (Vector3, Vector3, bool)[] antlers =
        [
            (new(-0.2f, 0.22f, -0.1f), new(0.3f, 0.04f, 0.04f), false), (new(0.2f, 0.22f, -0.1f), new(0.3f, 0.04f, 0.04f), false),
            (new(-0.32f, 0.36f, -0.1f), new(0.04f, 0.3f, 0.04f), false), (new(0.32f, 0.36f, -0.1f), new(0.04f, 0.3f, 0.04f), false),
            (new(-0.18f, 0.34f, -0.1f), new(0.04f, 0.2f, 0.04f), false), (new(0.18f, 0.34f, -0.1f), new(0.04f, 0.2f, 0.04f), false),
        ];
        return Placed(shield, at, toWall, board, tipped: false).Concat(Placed(hide, at, toWall, head, tipped: false)).Concat(Placed(bone, at, toWall, antlers, tipped: false));
    }

    /// <summary>A pair of boots left where they were kicked off, toes away from <paramref name="toBack"/>, one fallen on its side.</summary>
    public static IEnumerable<ShellPiece> Boots(Surface leather, Vector3 feet, Vector3 toBack) =>
        Placed(leather, feet, toBack,
        [
            (new(-0.1f, 0.16f, 0.04f), new(0.1f, 0.32f, 0.12f), false),
            (new(-0.1f, 0.04f, -0.06f), new(0.1f, 0.08f, 0.2f), false),
            (new(0.18f, 0.05f, -0.02f), new(0.32f, 0.1f, 0.11f), false),
        ], tipped: false);

    private static (Vector3 Center, Vector3 Size, bool Solid)[] ChairParts() =>
    [
        (new(0f, SeatHeight - 0.025f, 0f), new(0.44f, 0.05f, 0.44f), true),
        (new(-0.19f, 0.21f, -0.19f), new(0.05f, 0.42f, 0.05f), false),
        (new(0.19f, 0.21f, -0.19f), new(0.05f, 0.42f, 0.05f), false),
        (new(-0.19f, 0.21f, 0.19f), new(0.05f, 0.42f, 0.05f), false),
        (new(0.19f, 0.21f, 0.19f), new(0.05f, 0.42f, 0.05f), false),
        (new(0f, SeatHeight + 0.25f, 0.2f), new(0.44f, 0.5f, 0.05f), false),
    ];

    /// <summary>
    /// Boxes given in the thing's own frame (x across, y up, z toward its back) placed at
    /// <paramref name="feet"/>; tipped, the thing lies on its back, which then points along the floor.
    /// </summary>
    private static IEnumerable<ShellPiece> Placed(Surface surface, Vector3 feet, Vector3 toBack, (Vector3 Center, Vector3 Size, bool Solid)[] parts, bool tipped)
    {
        var back = Vector3.Normalize(new Vector3(toBack.X, 0f, toBack.Z));
        var side = new Vector3(back.Z, 0f, -back.X);
        var lift = tipped ? parts.Max(p => p.Center.Z + p.Size.Z / 2) : 0f;
        foreach (var (center, size, solid) in parts)
        {
            // Tipped backwards: what pointed up now points toward the back, and the back points down.
            var c = tipped ? new Vector3(center.X, lift - center.Z, center.Y) : center;
            var s = tipped ? new Vector3(size.X, size.Z, size.Y) : size;
            var worldCenter = feet + side * c.X + Vector3.UnitY * c.Y + back * c.Z;
            var worldSize = Vector3.Abs(side * s.X) + Vector3.UnitY * s.Y + Vector3.Abs(back * s.Z);
            if (solid) yield return new Solid(surface, worldCenter - worldSize / 2, worldCenter + worldSize / 2);
            else yield return new Trim(surface, worldCenter, worldSize);
        }
    }
}
