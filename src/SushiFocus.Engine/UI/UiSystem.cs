using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Engine.UI;

/// <summary>Lays out canvases, routes pointer events to the topmost element and emits UI draw commands.</summary>
internal sealed class UiSystem
{
    internal void DispatchPointer(GameHost host) { }

    internal void CollectDraw(GameHost host, FrameDrawData frame) { }
}
