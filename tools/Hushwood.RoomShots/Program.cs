using System.Globalization;
using System.Numerics;
using Hushwood.Desktop.Host;
using Hushwood.Engine.Scenes;
using Hushwood.Game;
using Hushwood.RoomShots;

// room-shots SCENE X Y Z YAW [game flags...]: the game with the player standing at X Y Z (feet, metres) facing YAW degrees.
if (args.Length < 5)
{
    Console.Error.WriteLine("usage: room-shots SCENE X Y Z YAW [game flags...]");
    return 2;
}
var scene = int.Parse(args[0], CultureInfo.InvariantCulture);
var numbers = args[1..5].Select(a => float.Parse(a, CultureInfo.InvariantCulture)).ToArray();
if (!GameCatalog.Create().TryGet(scene, out var level))
{
    Console.Error.WriteLine($"no scene {scene}");
    return 2;
}
var catalog = new SceneCatalog().Add(scene, new PlacedView(level, new Vector3(numbers[0], numbers[1], numbers[2]), numbers[3]));
return GameHost.Run([.. args[5..], "--scene", args[0]], Console.Out, Console.Error, catalog);
