using System.Numerics;
using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Content.Sushi;
using SushiFocus.SushiSheet;

// Paints every sushi kind on each dish in the real window, through the play camera, and cuts it out at the
// size it has there: one row per kind (in id order), first on the nearest dish of the row, then on the
// fourteenth, each time on the four dishes. SushiFocus.SushiSheet OUT.png
if (args.Length < 1)
{
    Console.Error.WriteLine("Usage: SushiFocus.SushiSheet OUT.png");
    return 2;
}
const int Width = 540, Height = 960;
const int Near = 0, Far = StageSceneBuilder.DishCount - 1;
var data = Directory.CreateTempSubdirectory("sushifocus-sushisheet").FullName;
var sheet = new SheetImage();
using (var host = new GameHost(new HeadlessBackend(Width, Height), new HostOptions { DataDirectory = data, Settings = new ConfigurationBuilder().Build() }))
using (var window = new RaylibBackend(new RaylibBackendOptions { Width = Width, Height = Height, Hidden = true, Audio = false }))
{
    GameScenes.Register();
    host.LoadFirstScene(BasePresenter.StageSceneBuildIndex);
    host.RunFrame();
    var content = SceneObject.FindFirstActive<StageSceneContent>()!;
    content.ClearPreview();
    var screen = new Vector2(Width, Height);
    var shot = Path.Combine(data, "frame.png");
    for (var kind = 0; kind < content.sushiTemplates.Length; kind++)
    {
        var row = new List<SheetImage.Tile>();
        foreach (var dishIndex in new[] { Near, Far })
        {
            var dish = content.dishes[dishIndex];
            var copy = SceneObject.Instantiate(content.sushiTemplates[kind], content.frame.Transform);
            copy.Transform.LocalPosition = dish.Transform.LocalPosition + StageSceneBuilder.SushiOffset;
            foreach (var mesh in content.dishMeshes)
            {
                dish.GetComponent<MeshFilter>()!.Mesh = mesh;
                host.RunFrame();
                window.Draw(host.LastFrame);
                if (!window.SaveScreenshot(shot)) return 1;
                // A square round the dish, a little wider than it and raised to take the sushi's height.
                var centre = content.mainCamera.WorldToScreenPoint(dish.Transform.Position + new Vector3(0, 0.05f, 0), screen);
                var edge = content.mainCamera.WorldToScreenPoint(dish.Transform.Position + content.mainCamera.Transform.Right * DishMeshes.Radius, screen);
                var half = (int)MathF.Ceiling(Vector2.Distance(new Vector2(centre.X, centre.Y), new Vector2(edge.X, edge.Y)) * 1.25f);
                row.Add(SheetImage.Cut(shot, (int)centre.X, (int)centre.Y, half));
            }
            SceneObject.Destroy(copy);
        }
        sheet.AddRow(row);
        Console.WriteLine($"{kind,2} {content.sushiTemplates[kind].Name}");
    }
}
sheet.Save(args[0]);
Directory.Delete(data, recursive: true);
Console.WriteLine($"Sheet written to {args[0]}");
return 0;
