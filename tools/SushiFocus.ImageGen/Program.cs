/*
 * Draws the button and icon textures and writes each as a PNG named after its texture, into UI and
 * Icons under the folder given as the sole argument. Missing folders are created, and files of the
 * same name are overwritten.
 */
using SushiFocus.Engine.Rendering;
using SushiFocus.ImageGen;
using StbImageWriteSharp;

// Writes the game's button images and window icons under the given resource folder (e.g. src/SushiFocus.Game/Resources).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SushiFocus.ImageGen <resource folder>");
    return 1;
}
var folder = Path.Combine(args[0], "UI");
Directory.CreateDirectory(folder);
foreach (var texture in ButtonImages.All()) Write(folder, texture);
var icons = Path.Combine(args[0], "Icons");
Directory.CreateDirectory(icons);
foreach (var texture in IconImages.All()) Write(icons, texture);
return 0;

static void Write(string folder, Texture texture)
{
    var path = Path.Combine(folder, texture.Name + ".png");
    using var file = File.Create(path);
    // Passes the bytes as red, green, blue, alpha, the order in which Canvas fills them.
    new ImageWriter().WritePng(texture.Pixels, texture.Width, texture.Height, ColorComponents.RedGreenBlueAlpha, file);
    Console.WriteLine($"{path}: {texture.Width}x{texture.Height}");
}
