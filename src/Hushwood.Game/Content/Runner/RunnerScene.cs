/*
 * Assembles the runner scene in one pass and connects its components by setting their fields. The
 * order follows what each step needs: the rig comes first, then the score, balance, bonuses and
 * respawn on one logic object, then the screens, the HUD and at last the track, which needs nearly
 * all of them. Objects that refer to each other are created first and joined afterwards.
 */
using Hushwood.Engine;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Ads;
using Hushwood.Game.Assets.Meshes;
using Hushwood.Game.Assets.Sounds;
using Hushwood.Game.Content.PostFx;
using Hushwood.Game.Localisation;
using Hushwood.Game.Runner;
using Hushwood.Game.State;
using Hushwood.Game.Ui;

namespace Hushwood.Game.Content.Runner;

/// <summary>
/// The endless runner (build index 1): a lamp-lit road through a night wood, recycled chunk by
/// chunk; the rig, its HUD, the countdown, the tutorial, the death screen with the respawn video,
/// the four bonuses and the coins.
/// </summary>
internal sealed class RunnerScene : ISceneBuilder
{
    /// <summary>
    /// RunnerRig also uses this as the camera's background, so distant things fade into the same
    /// colour as the empty sky.
    /// </summary>
    public static readonly Color FogColor = new(0.025f, 0.03f, 0.045f);

    public string Name => "runner";

    public void Build(GameRuntime runtime)
    {
        var settings = runtime.RenderSettings;
        settings.AmbientColor = new Color(0.07f, 0.07f, 0.1f);
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogColor = FogColor;
        // Squared exponential fog leaves exp(-(0.022 × distance)²) of a surface's colour: about
        // 37% at 45 metres and practically nothing at the camera's far clip of 160, which hides
        // the cut.
        settings.FogDensity = 0.022f;
        settings.DepthPrePass = true; // lamps, props and walls line the road in front of each other

        runtime.World.Create("LangLoader").AddComponent(new LangLoader());
        // Created first, so its start puts time in order before the countdown slows it.
        var logic = runtime.World.Create("RunnerLogic");
        logic.AddComponent(new TimeScl());
        var look = new RunnerLook();
        // Music and the death sound have their own object, apart from the rig, which is switched
        // off for the after-death view.
        var audio = runtime.World.Create("RunnerAudio");
        var music = RunnerRig.Source(runtime, audio, GameSounds.RunnerMusic, 1f);
        music.Music = true;
        music.Loop = true;
        music.PlayOnStart = true;
        var rig = RunnerRig.Build(runtime, look, RunnerRig.Source(runtime, audio, GameSounds.Death, 0.9f));
        // rig.Camera is the animator on the mount; the camera component itself sits on the Lens
        // child.
        PostFxKit.Look(rig.Camera.GameObject.FindChild(RunnerMotions.Lens)!, PostFxLooks.Runner());

        var score = logic.AddComponent(new Ochki { speed = 0.15f });
        var balance = logic.AddComponent(new Money());
        // Takes both animators because the flight states are in the jump machine and the view of
        // them in the camera's. RunnerHud.Build fills in its label, gauge and icon later.
        var jetpack = logic.AddComponent(new Jatpack_Bonus
        {
            dlit = 0.006f,
            anim = rig.Jumps,
            anim_cam = rig.Camera,
            runCam = rig.Run,
            aud_shagi = rig.Footsteps,
            contr_tag = rig.Body,
            aud = RunnerRig.Source(runtime, logic, GameSounds.JetpackBonus, 0.8f),
        });
        var doubling = logic.AddComponent(new Money_Bonus { dlit = 0.004f, aud = RunnerRig.Source(runtime, logic, GameSounds.DoubleCoinsBonus, 0.8f) });
        var superJump = logic.AddComponent(new Pryzhok_Bonus { dlit = 0.004f, aud = RunnerRig.Source(runtime, logic, GameSounds.SuperJumpBonus, 0.8f) });
        var shield = logic.AddComponent(new Shiet_Bonus
        {
            dlit = 0.006f,
            controller = rig.Body,
            shit_obj = rig.Bubble,
            audio_b = RunnerRig.Source(runtime, logic, GameSounds.ShieldBonus, 0.8f),
        });
        var respawn = logic.AddComponent(new Vozrozhdenie { contorller = rig.Root, anim = rig.Lanes, ancam = rig.Camera, aud = music });
        var ads = logic.AddComponent(new AdsRespawn { vozrozhd = respawn });

        score.countdown = RunnerScreens.Countdown(runtime).GameObject;
        score.run = rig.Run;
        var (tutorialPanel, tutorialClose) = RunnerScreens.Tutorial(runtime);
        var (deathScreen, offer, cause) = RunnerScreens.Death(runtime, score, ads);
        var afterDeath = RunnerScreens.AfterDeath(runtime, look);
        // The death screen needs ads, and ads needs respawn, so respawn can only be given its
        // screens here, after all three exist.
        respawn.deathui = deathScreen;
        respawn.hug = afterDeath;
        respawn.ui1 = offer;
        var lanes = RunnerHud.Build(runtime, rig.Run, score, balance, jetpack, doubling, superJump, shield);
        respawn.left = lanes.Left;
        respawn.right = lanes.Right;
        respawn.backl = lanes.BackL;
        respawn.backr = lanes.BackR;

        // Bundles what the track's hazards need, so it must wait for the death screens as well as
        // the rig.
        var wiring = new HazardWiring(rig.Root, rig.Lanes, rig.Camera, deathScreen, rig.DeathMarker.Transform, afterDeath, music, cause);
        var tutorialTrigger = RunnerTrack.Build(new TrackKit(runtime, look, wiring, rig.CoinSound), rig, tutorialPanel);
        // The trigger exists only once the track is built, so the tutorial's close button is
        // connected last.
        tutorialClose.OnClick(tutorialTrigger.startgame);
        PauseOverlay.Build(runtime);
    }
}
