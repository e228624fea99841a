using System.Numerics;
using Hushwood.Engine;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Localisation;
using Hushwood.Game.Runner;
using Hushwood.Game.State;
using Hushwood.Game.Ui;
using Hushwood.Game.Content.Levels.Layout;

namespace Hushwood.Game.Content.Levels;

/// <summary>
/// What every exploration level starts with: the dark (ambient light and fog), the level's
/// logic object (time at its known state, the level saved as reached, the next level, the
/// ambience), and then the player with the HUD, the flashlight and its battery offer, the
/// interaction ray, the coin balance and the key counter.
/// </summary>
internal sealed class ExplorationLevel
{
    private readonly GameRuntime _runtime;

    private ExplorationLevel(GameRuntime runtime, GameObject logic, NextLVL next)
    {
        _runtime = runtime;
        Logic = logic;
        Next = next;
    }

    public GameObject Logic { get; }

    public NextLVL Next { get; }

    public ExplorationHud Hud { get; private set; } = null!;

    public FirstPersonRig Rig { get; private set; } = null!;

    public Fonarik Flashlight { get; private set; } = null!;

    public static ExplorationLevel Begin(GameRuntime runtime, int index, int nextIndex, Air air)
    {
        var settings = runtime.RenderSettings;
        settings.AmbientColor = air.Ambient;
        settings.RimColor = air.Rim;
        settings.Creases = air.Creases;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = air.Fog;
        settings.FogDensity = air.FogDensity;
        settings.DepthPrePass = true; // walls and furniture hide most of each room

        runtime.World.Create("LangLoader").AddComponent(new LangLoader());
        var logic = runtime.World.Create("LevelLogic");
        logic.AddComponent(new TimeScl());
        var next = logic.AddComponent(new NextLVL { index = index, nextindex = nextIndex });
        logic.AddComponent(new AudioSource { Clip = runtime.Resources.Load<AudioClip>(GameSounds.LevelAmbience), Loop = true, PlayOnStart = true, Volume = air.AmbienceVolume });
        return new ExplorationLevel(runtime, logic, next);
    }

    public ExplorationLevel Player(Vector3 start, float yawDegrees)
    {
        Hud = ExplorationHud.Build(_runtime);
        Rig = FirstPersonRig.Build(_runtime, start, yawDegrees, Hud);
        Flashlight = Logic.AddComponent(new Fonarik
        {
            fonar = Rig.Flashlight,
            battarey = Hud.Battery,
            pods = Hud.Hint("BatteryHint", "level_hint_battery"),
            fonarsel = Hud.BatteryEmpty,
        });
        Hud.Flashlight.OnClick(Flashlight.OnButton);
        ShowDarkHint();
        BatteryOffer.Build(Hud.Canvas, Logic, Hud.Battery, new Vector2(0f, 1f), new Vector2(900f, -150f), Hud.Captions);
        var ray = Rig.Camera.AddComponent(new InteractionRay { interactionButton = Hud.Interact });
        Hud.Interact.GetComponent<Button>()!.OnClick(ray.OnInteractionButtonClick);
        Hud.Coins.GameObject.AddComponent(new Money { text_money = Hud.Coins });
        Hud.Keys.GameObject.AddComponent(new KeyUI { chisloKey = Hud.Keys });
        return this;
    }

    /// <summary>The dark is the point, but a new player must learn at once where the light is: a line for the first seconds, gone once the light is switched.</summary>
    private void ShowDarkHint()
    {
        var hint = Hud.Hint("DarkHint", "level_hint_dark");
        hint.GetComponent<FalseObject>()!.time = 6f;
        hint.GetComponentInChildren<Label>()!.GameObject.AddComponent(new KeysInText());
        hint.SetActive(true);
        Hud.Flashlight.OnClick(() => hint.SetActive(false));
    }
}
