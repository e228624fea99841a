using System.Numerics;
using Hushwood.Game.Assets.Meshes;

namespace Hushwood.Game.Content.Levels.Level1;

/// <summary>
/// The lodge's floors, walls, stairs and furniture. Ground floor (y 0, ceiling 3): the hall, the
/// kitchen and the stairwell along the front; a corridor across; the library, the parlour and the
/// study at the back. Upper floor (y 3.2, under the roof at 5.8): the upper hall and the bedroom
/// over the front rooms, reached by the stairwell's flight and its landing.
/// </summary>
internal static class LodgeShell
{
    public const float Ceiling = 3f;
    public const float Upper = Level1Layout.UpperFloor;
    public const float Roof = 5.8f;

    public static void Build(LevelKit kit, LodgeLook look)
    {
        Floors(kit, look);
        GroundWalls(kit, look);
        UpperWalls(kit, look);
        Stairwell(kit, look);
        Furniture(kit, look);
    }

    private static void Floors(LevelKit kit, LodgeLook look)
    {
        kit.Block(look.Floorboards, new Vector3(-10.1f, -0.6f, -0.1f), new Vector3(10.1f, 0f, 20.1f));
        // The upper floor over the front rooms, the roof over the back ones.
        kit.Block(look.Floorboards, new Vector3(-10f, Ceiling, 0f), new Vector3(4f, Upper, 11f));
        kit.Block(look.Ceiling, new Vector3(-10f, Ceiling, 11f), new Vector3(10f, Upper, 20f));
        kit.Block(look.Ceiling, new Vector3(-10.1f, Roof, -0.1f), new Vector3(10.1f, Roof + 0.2f, 11f));
    }

    private static void GroundWalls(LevelKit kit, LodgeLook look)
    {
        var wall = look.Plaster;
        // The front wall keeps the exit door's frame; the door itself is an object of its own.
        kit.WallAlongX(wall, 0f, -10.1f, 4f, 0f, Ceiling, new Opening(0f, 1.4f));
        kit.WallAlongX(wall, 20f, -10.1f, 10.1f, 0f, Ceiling);
        kit.WallAlongZ(wall, -10f, 0f, 20f, 0f, Ceiling);
        kit.WallAlongZ(wall, -4f, 0f, 11f, 0f, Ceiling, new Opening(5f));
        kit.WallAlongZ(wall, 4f, 0f, 11f, 0f, Ceiling, new Opening(3f));
        // Rooms to the corridor, the corridor to the back rooms.
        kit.WallAlongX(wall, 11f, -10f, 10f, 0f, Ceiling, new Opening(-7f), new Opening(0f), new Opening(7f));
        kit.WallAlongX(wall, 13f, -10f, 10f, 0f, Ceiling, new Opening(-6f), new Opening(0.5f), new Opening(6.5f));
        kit.WallAlongZ(wall, -2f, 13f, 20f, 0f, Ceiling, new Opening(16f));
        kit.WallAlongZ(wall, 3f, 13f, 20f, 0f, Ceiling);
        kit.WallAlongZ(wall, 10f, 11f, 20f, 0f, Ceiling);
    }

    private static void UpperWalls(LevelKit kit, LodgeLook look)
    {
        var wall = look.UpperPlaster;
        var height = Roof - Upper;
        kit.WallAlongX(wall, 0f, -10.1f, 4f, Upper, height);
        kit.WallAlongX(wall, 11f, -10f, 4f, Upper, height);
        kit.WallAlongZ(wall, -10f, 0f, 11f, Upper, height);
        kit.WallAlongZ(wall, -4f, 0f, 11f, Upper, height, new Opening(8f));
        // The upper hall opens onto the landing.
        kit.WallAlongZ(wall, 4f, 0f, 11f, Ceiling, Roof - Ceiling, new Opening(9.9f, 1.4f, 2.4f, 0.2f));
    }

    /// <summary>A double-height stairwell: one straight flight against the outer wall up to a railed landing.</summary>
    private static void Stairwell(LevelKit kit, LodgeLook look)
    {
        var wall = look.Plaster;
        kit.WallAlongX(wall, 0f, 4f, 10.1f, 0f, Roof);
        kit.WallAlongZ(wall, 10f, 0f, 11f, 0f, Roof);
        kit.WallAlongX(wall, 11f, 4f, 10f, Upper, Roof - Upper);
        kit.StairsAlongZ(look.Wood, 7.7f, 9.9f, 1.4f, 8.15f, 0f, Upper, 16);
        kit.Block(look.Floorboards, new Vector3(4f, Ceiling, 8.15f), new Vector3(10f, Upper, 11f));
        // Railings: along the landing's edge over the drop, and beside the flight.
        kit.Block(look.DarkWood, new Vector3(4.1f, Upper, 8.15f), new Vector3(7.7f, Upper + 1f, 8.3f));
        kit.Block(look.DarkWood, new Vector3(7.55f, Upper, 8.15f), new Vector3(7.7f, Upper + 1f, 8.3f));
        kit.Decor(look.Moonlit, new Vector3(9.88f, 4.4f, 4.5f), new Vector3(0.05f, 1.4f, 1f));
    }

    private static void Furniture(LevelKit kit, LodgeLook look)
    {
        // Hall: a side table by the stairwell door, a bench, a chest of drawers.
        kit.Block(look.Wood, new Vector3(2.6f, 0f, 5.2f), new Vector3(3.8f, 0.8f, 6.2f));
        kit.Block(look.DarkWood, new Vector3(-3.8f, 0f, 7.2f), new Vector3(-3.1f, 0.45f, 9.8f));
        kit.Block(look.DarkWood, new Vector3(-2.6f, 0f, 10.3f), new Vector3(-1.2f, 1.1f, 10.9f));
        kit.Decor(look.Cloth, new Vector3(0f, 0.01f, 5f), new Vector3(3f, 0.02f, 4f));

        // Kitchen: a table to walk round or jump onto, a long counter, the hearth.
        kit.Block(look.Wood, new Vector3(-8f, 0f, 5.2f), new Vector3(-6f, 0.8f, 7f));
        kit.Block(look.Wood, new Vector3(-9.9f, 0f, 1f), new Vector3(-9.2f, 0.9f, 4f));
        kit.Block(look.Stone, new Vector3(-8.2f, 0f, 0.1f), new Vector3(-5.8f, 1.3f, 0.9f));
        kit.Decor(look.Ember, new Vector3(-7f, 0.25f, 0.92f), new Vector3(1.2f, 0.3f, 0.04f));
        kit.Block(look.DarkWood, new Vector3(-5f, 0f, 9.8f), new Vector3(-4.1f, 2f, 10.9f));

        // Corridor: a grandfather clock.
        kit.Block(look.DarkWood, new Vector3(3f, 0f, 11.1f), new Vector3(3.6f, 2.2f, 11.5f));

        // Library: shelves, a reading table, and a built-in bookcase across the far corner with a
        // low gap under it, into a nook only someone lying down gets through.
        kit.Block(look.Books, new Vector3(-9.9f, 0f, 13.1f), new Vector3(-9.4f, 2.4f, 17.5f));
        kit.Block(look.Books, new Vector3(-5f, 0f, 19.4f), new Vector3(-2.1f, 2.4f, 19.9f));
        kit.Block(look.Wood, new Vector3(-6.5f, 0f, 15.5f), new Vector3(-4.5f, 0.78f, 16.7f));
        kit.Block(look.Books, new Vector3(-8.4f, 0f, 18.2f), new Vector3(-8f, Ceiling, 19.9f));
        kit.Block(look.Books, new Vector3(-9.9f, 0.85f, 18f), new Vector3(-8f, Ceiling, 18.4f));
        kit.Block(look.DarkWood, new Vector3(-9.9f, 0f, 18f), new Vector3(-9.6f, 0.85f, 18.4f));

        // Parlour: a piano and a sofa.
        kit.Block(look.DarkWood, new Vector3(-1.8f, 0f, 18.4f), new Vector3(0.4f, 1.3f, 19.9f));
        kit.Block(look.Cloth, new Vector3(0.5f, 0f, 14.2f), new Vector3(2.8f, 0.45f, 15.1f));
        kit.Block(look.Cloth, new Vector3(0.5f, 0f, 15.1f), new Vector3(2.8f, 1f, 15.4f));

        // Study: a desk and a cabinet.
        kit.Block(look.Wood, new Vector3(5.5f, 0f, 17.5f), new Vector3(8f, 0.8f, 18.6f));
        kit.Block(look.DarkWood, new Vector3(9.3f, 0f, 14f), new Vector3(9.9f, 2f, 16f));

        // Upper hall: the music box's table and crates to climb.
        kit.Block(look.Wood, new Vector3(-1f, Upper, 4.4f), new Vector3(1f, Upper + 0.8f, 5.6f));
        kit.Block(look.Wood, new Vector3(2.4f, Upper, 0.3f), new Vector3(3.7f, Upper + 0.6f, 1.6f));
        kit.Block(look.Wood, new Vector3(2.6f, Upper + 0.6f, 0.4f), new Vector3(3.6f, Upper + 1.4f, 1.4f));

        // Bedroom: a bed, a chest and, beside it, a tall wardrobe.
        kit.Block(look.Cloth, new Vector3(-9.9f, Upper, 1f), new Vector3(-8f, Upper + 0.5f, 3.2f));
        kit.Block(look.DarkWood, new Vector3(-9.9f, Upper, 0.7f), new Vector3(-8f, Upper + 1.1f, 1f));
        kit.Block(look.Wood, new Vector3(-6f, Upper, 10.2f), new Vector3(-5f, Upper + 0.6f, 10.9f));
        kit.Block(look.DarkWood, new Vector3(-7.4f, Upper, 10.2f), new Vector3(-6.1f, Upper + 2f, 10.9f));
    }
}
