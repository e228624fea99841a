using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Rendering.PostProcessing;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Content.PostFx;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Sandbox;

/// <summary>
/// Build index 103: a still picture that shows whether each stage of drawing works. Against a pale
/// sky seen straight down +Z from eye height: a red box lit by a lamp (left), two white cards of
/// which only the lower is in a flashlight's cone (right), a dark box with its outline shown
/// (centre), a button below the middle, and a strong black vignette darkening the corners.
/// </summary>
internal sealed class RenderSandboxScene : ISceneBuilder
{
    public const int BuildIndex = 103;
    public static readonly Vector3 Eye = new(0f, 1.5f, -6f);
    public static readonly Vector3 LitBox = new(-2f, 1.5f, 0f);
    public static readonly Vector3 OutlinedBox = new(0f, 1.5f, 0f);
    public static readonly Vector3 LitCard = new(2f, 1.5f, 0f);
    public static readonly Vector3 DarkCard = new(2f, 3.2f, 0f);
    public static readonly Color Sky = new(0.7f, 0.72f, 0.75f);

    /// <summary>Where the button sits on the 1920 × 1080 reference canvas, from the centre.</summary>
    public static readonly Vector2 ButtonOffset = new(0f, -250f);

    public static readonly Vector2 ButtonSize = new(240f, 110f);

    public string Name => "render sandbox";

    public void Build(GameRuntime runtime)
    {
        runtime.RenderSettings.Reset();
        runtime.RenderSettings.AmbientColor = new Color(0.04f, 0.04f, 0.05f);
        // As the runner and the levels draw: the picture read back must not change for it.
        runtime.RenderSettings.DepthPrePass = true;
        var red = new Material("Red", new Color(0.9f, 0.08f, 0.06f));
        var card = new Material("Card", new Color(0.9f, 0.9f, 0.9f));
        var dark = new Material("Dark", new Color(0.08f, 0.08f, 0.09f)) { Shading = MaterialShading.Unlit };

        SceneKit.Prop(runtime, null, "LitBox", MeshPrimitives.Box(Vector3.One), red, LitBox);
        SceneKit.Light(runtime, null, "Lamp", LitBox + new Vector3(0f, 1f, -2f), Color.White, 2f, 4f);

        var cardMesh = MeshPrimitives.Box(new Vector3(0.8f, 0.8f, 0.05f));
        SceneKit.Prop(runtime, null, "LitCard", cardMesh, card, LitCard);
        SceneKit.Prop(runtime, null, "DarkCard", cardMesh, card, DarkCard);
        var flashlight = runtime.World.Create("Flashlight");
        flashlight.Transform.LocalPosition = LitCard + new Vector3(0f, 0f, -3f);
        flashlight.AddComponent(new SpotLight { SpotAngle = 20f, InnerSpotAngle = 12f, Range = 6f, Intensity = 2f });

        var outlined = SceneKit.Prop(runtime, null, "OutlinedBox", MeshPrimitives.Box(new Vector3(0.6f)), dark, OutlinedBox);
        outlined.AddComponent(new Outline()).Create();

        var camera = SceneKit.Camera(runtime, null, "Camera", Eye, Eye + Vector3.UnitZ, Sky);
        var look = new PostProcessingProfile();
        // The slanted edges of the lit box's side show what the anti-aliasing does.
        look.Antialiasing.Enabled = true;
        look.Vignette.Enabled = true;
        look.Vignette.Settings = VignetteSettings.Default with { Color = Color.Black, Intensity = 1f, Smoothness = 0.5f, Roundness = 1f };
        PostFxKit.Look(camera, look);

        var canvas = UiKit.Canvas(runtime, "Canvas");
        UiKit.SymbolButton(canvas, "Button", "+", new Vector2(0.5f, 0.5f), ButtonOffset, ButtonSize, static () => { });
    }
}
