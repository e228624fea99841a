/*
 * Writes the icon files into the single folder given, returning 2 on wrong usage.
 */
using Hushwood.Game.Assets.Icon;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Hushwood.IconExport FOLDER (writes the icon's PNG sizes, an ICO and an ICNS there)");
    return 2;
}
IconFiles.WriteAll(args[0]);
Console.WriteLine($"icon files written to {args[0]}");
return 0;
