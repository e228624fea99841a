using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.Ui;
using Hushwood.Game.Localisation;
using Hushwood.Game.State;

namespace Hushwood.Game.Content;

/// <summary>A scene that is not built yet: a dark room with a sign and the pause overlay, so the flow between scenes works.</summary>
internal sealed class PlaceholderScene(string name, int buildIndex) : ISceneBuilder
{
    public string Name => name;

    public void Build(GameRuntime runtime)
    {
        runtime.World.Create("LangLoader").AddComponent(new LangLoader());
        var root = runtime.World.Create(name);
        root.AddComponent(new timescale());
        // Only an index from GameScenes.FirstLevel up gets a NextLVL, and its nextindex is the
        // menu, so a placeholder level never leads on to another level.
        if (buildIndex >= GameScenes.FirstLevel) root.AddComponent(new NextLVL { index = buildIndex, nextindex = GameScenes.Menu });
        // The floor is lowered by half its 0.2 thickness, which puts its top at y = 0.
        SceneKit.Prop(runtime, root, "Floor", MeshPrimitives.Box(new Vector3(12, 0.2f, 12)), new Material("floor", new Color(0.12f, 0.11f, 0.1f)), new Vector3(0, -0.1f, 0));
        SceneKit.Light(runtime, root, "Lamp", new Vector3(0, 3, 2), new Color(1f, 0.8f, 0.6f), 1.5f, 10f);
        SceneKit.Camera(runtime, root, "Camera", new Vector3(0, 1.7f, -5), new Vector3(0, 1, 0), Color.Black);
        var canvas = UiKit.Canvas(runtime, "PlaceholderCanvas");
        UiKit.Text(canvas, "Sign", "level_placeholder", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1400, 100), 56f);
        PauseOverlay.Build(runtime);
    }
}
