using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Game.Content.Texts;
using SushiFocus.Game.Tests.Layout;
using SushiFocus.LayoutSheet;

// Paints every screen state the layout audit checks in a real window with the given font and writes
// them side by side as one contact sheet: SushiFocus.LayoutSheet FONT_FILE OUT.png [WIDTHxHEIGHT [KEEP_DIR [LANGUAGE]]]
// KEEP_DIR keeps each state's full-size screenshot; LANGUAGE is ja (the default) or en.
if (args.Length < 2 || !File.Exists(args[0]))
{
    Console.Error.WriteLine("Usage: SushiFocus.LayoutSheet FONT_FILE OUT.png [WIDTHxHEIGHT [KEEP_DIR [ja|en]]]");
    return 2;
}
var (width, height) = (540, 960);
if (args.Length > 2 && args[2].Split('x') is [var w, var h] && int.TryParse(w, out var pw) && int.TryParse(h, out var ph)) (width, height) = (pw, ph);
var keep = args.Length > 3 ? Directory.CreateDirectory(args[3]).FullName : null;
var language = args.Length > 4 ? GameLanguage.Find(args[4]) : GameLanguage.Japanese;
if (language is null)
{
    Console.Error.WriteLine($"Unknown language '{args[4]}'; use {string.Join(" or ", GameLanguage.All)}.");
    return 2;
}
var folder = keep ?? Directory.CreateTempSubdirectory("sushifocus-sheet").FullName;
var sheet = new ContactSheet(width, height, columns: 6, shrink: 3);
using (var rig = new LayoutRig(width, height, language))
using (var window = new RaylibBackend(new RaylibBackendOptions { Width = width, Height = height, Hidden = true, Audio = false, FontPath = args[0] }))
{
    Console.WriteLine($"Font: {window.Font.Info.Path}");
    foreach (var state in rig.States())
    {
        // The glyphs a state needs go into the atlas on the first draw; the second shows them.
        window.Draw(state.Frame);
        window.Draw(state.Frame);
        var shot = Path.Combine(folder, (keep is null ? "state" : state.Name.Replace(' ', '-')) + ".png");
        if (!window.SaveScreenshot(shot)) return 1;
        sheet.Add(state.Name, shot);
    }
}
sheet.Save(args[1]);
Console.WriteLine($"{sheet.Count} states written to {args[1]}");
if (keep is null) Directory.Delete(folder, recursive: true);
return 0;
