using System.Numerics;
using Hushwood.Game.Assets.Meshes;

namespace Hushwood.Game.Content.Levels.Level2;

/// <summary>The mine's floor, roof and rock walls, with timber sets along the drift and rails down its middle.</summary>
internal static class MineShell
{
    private const float Wide = 3f;

    public static void Build(LevelKit kit, MineLook look)
    {
        var rock = look.Rock;
        var roof = MineLayout.Roof;
        kit.Block(look.Floor, new Vector3(-12.2f, -0.6f, -0.2f), new Vector3(12.2f, 0f, 24.2f));
        kit.Block(rock, new Vector3(-12.2f, roof, -0.2f), new Vector3(12.2f, roof + 0.4f, 24.2f));

        // The cage at the foot of the shaft, open north onto the drift; its south side is the way out.
        kit.WallAlongX(rock, 0f, -3f, 3f, 0f, roof, new Opening(0f, 1.4f));
        kit.WallAlongX(rock, 6f, -3f, 3f, 0f, roof, new Opening(0f, Wide, roof));
        kit.WallAlongZ(rock, -3f, 0f, 6f, 0f, roof);
        kit.WallAlongZ(rock, 3f, 0f, 6f, 0f, roof);

        // The drift, with the west gallery at z 10 to 13 and the east gallery at z 16 to 19.
        kit.WallAlongZ(rock, -1.5f, 6f, 24f, 0f, roof, new Opening(11.5f, Wide, roof));
        kit.WallAlongZ(rock, 1.5f, 6f, 24f, 0f, roof, new Opening(17.5f, Wide, roof));
        kit.WallAlongX(rock, 24f, -12.2f, 12.2f, 0f, roof);

        // West: the storeroom south of the gallery (a door), the collapsed hall north of it.
        kit.WallAlongX(rock, 10f, -12f, -1.5f, 0f, roof, new Opening(-8.5f));
        kit.WallAlongX(rock, 13f, -12f, -1.5f, 0f, roof, new Opening(-8.5f, 1.8f));
        kit.WallAlongX(rock, 3f, -12f, -5f, 0f, roof);
        kit.WallAlongZ(rock, -12f, 3f, 24f, 0f, roof);
        kit.WallAlongZ(rock, -5f, 3f, 10f, 0f, roof);
        kit.WallAlongZ(rock, -5f, 13f, 24f, 0f, roof);

        // East: the pump room south of the gallery (a gate), the old workings north of it.
        kit.WallAlongX(rock, 16f, 1.5f, 12f, 0f, roof, new Opening(8.5f));
        kit.WallAlongX(rock, 19f, 1.5f, 12f, 0f, roof, new Opening(8.5f, 1.8f));
        kit.WallAlongX(rock, 6f, 5f, 12f, 0f, roof);
        kit.WallAlongZ(rock, 12f, 6f, 24f, 0f, roof);
        kit.WallAlongZ(rock, 5f, 6f, 16f, 0f, roof);
        kit.WallAlongZ(rock, 5f, 19f, 24f, 0f, roof);

        Workings(kit, look);
    }

    /// <summary>Timber sets every three metres down the drift, rails between them, and some rubble and crates in the rooms.</summary>
    private static void Workings(LevelKit kit, MineLook look)
    {
        for (var z = 7.5f; z < 24f; z += 3f)
        {
            if (z is > 9.5f and < 13.5f || z is > 15.5f and < 19.5f) continue;
            kit.Decor(look.Timber, new Vector3(-1.3f, 1.4f, z), new Vector3(0.2f, 2.8f, 0.2f));
            kit.Decor(look.Timber, new Vector3(1.3f, 1.4f, z), new Vector3(0.2f, 2.8f, 0.2f));
            kit.Decor(look.Timber, new Vector3(0f, 2.85f, z), new Vector3(2.8f, 0.2f, 0.25f));
        }
        kit.Decor(look.Rail, new Vector3(-0.45f, 0.04f, 14f), new Vector3(0.06f, 0.08f, 19f));
        kit.Decor(look.Rail, new Vector3(0.45f, 0.04f, 14f), new Vector3(0.06f, 0.08f, 19f));
        // A mine cart left in the east gallery, rubble in the collapsed hall, crates in the storeroom.
        kit.Block(look.Iron, new Vector3(10.5f, 0f, 17.7f), new Vector3(11.8f, 1f, 18.8f));
        kit.Block(look.Rock, new Vector3(-11.8f, 0f, 20.5f), new Vector3(-8.8f, 1.2f, 23.8f));
        kit.Block(look.Rock, new Vector3(-7.5f, 0f, 15f), new Vector3(-6f, 0.7f, 16.4f));
        kit.Block(look.Timber, new Vector3(-11.8f, 0f, 3.2f), new Vector3(-10.4f, 1.2f, 4.6f));
        kit.Block(look.Timber, new Vector3(-7f, 0f, 3.2f), new Vector3(-5.2f, 0.9f, 4.4f));
        kit.Block(look.Timber, new Vector3(9.5f, 0f, 6.2f), new Vector3(11.8f, 1.5f, 7.6f));
        kit.Block(look.Iron, new Vector3(6f, 0f, 12f), new Vector3(7.6f, 1.8f, 13.6f)); // the pump
    }
}
