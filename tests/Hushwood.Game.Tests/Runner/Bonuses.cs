/*
 * Wraps the four bonus components, which are separate types, so that a test can drive any of them
 * in the same way. Make builds the component for a kind together with the scene objects it
 * switches, and binds the wrapper's delegates to that component's own fields and methods. Reads,
 * writes and spends therefore go straight to the live component, and the two assert delegates hold
 * what differs between kinds. Pickup builds the matching collectable. Neither runs a frame, so the
 * caller has to step the world before it expects a component to have started.
 */
using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Runner;

namespace Hushwood.Game.Tests.Runner;

/// <summary>The four bonuses behind one face, so one test covers each kind; each kind says what "active" and "ended" look like.</summary>
internal sealed class Bonuses
{
    /// <summary>
    /// Private, so that Make alone decides which delegates belong together; they all have to point
    /// at the same component.
    /// </summary>
    private Bonuses(Behaviour component, Func<int> kol, Action<int> setKol, Func<bool> active, Func<float> dlit, Action spend, UiImage gauge, GameObject icon, AudioSource sound, Label count, GameObject player, Action assertActive, Action assertEnded)
    {
        Component = component;
        _kol = kol;
        _setKol = setKol;
        _active = active;
        _dlit = dlit;
        _spend = spend;
        Gauge = gauge;
        Icon = icon;
        Sound = sound;
        Count = count;
        Player = player;
        _assertActive = assertActive;
        _assertEnded = assertEnded;
    }

    private readonly Func<int> _kol;
    private readonly Action<int> _setKol;
    private readonly Func<bool> _active;
    private readonly Func<float> _dlit;
    private readonly Action _spend;
    private readonly Action _assertActive;
    private readonly Action _assertEnded;

    public Behaviour Component { get; }

    /// <summary>
    /// Setting this writes the component's stock directly, without a pickup and so without its
    /// flash or sound.
    /// </summary>
    public int Kol { get => _kol(); set => _setKol(value); }

    public bool Active => _active();

    public float Dlit => _dlit();

    public UiImage Gauge { get; }

    public GameObject Icon { get; }

    public AudioSource Sound { get; }

    public Label Count { get; }

    /// <summary>The player's collider object whose tag the jetpack and the shield switch.</summary>
    public GameObject Player { get; }

    public void Spend() => _spend();

    public void AssertActive() => _assertActive();

    public void AssertEnded() => _assertEnded();

    /// <summary>
    /// The kind picks the component, and dlit is the share of the gauge drained in a sixtieth of a
    /// second. Pass the player of another bonus to let two of them write the same tag; otherwise a
    /// new one is created.
    /// </summary>
    public static Bonuses Make(RunnerWorld world, string kind, float dlit, GameObject? player = null)
    {
        var gauge = world.Gauge();
        var icon = world.Create("icon");
        // The icon starts hidden, so finding it active later shows that the bonus turned it on.
        icon.SetActive(false);
        var sound = world.Sound();
        var count = world.Label();
        player ??= world.Create("player");
        // Only a player without a tag becomes "soldier"; one that is handed in with a tag keeps
        // it.
        if (player.Tag.Length == 0) player.Tag = "soldier";
        var body = player;
        switch (kind)
        {
            case "jetpack":
            {
                // The starting speeds differ from those expected after the flight: the rig goes
                // from 0.5 to 0.9 and then to 0.45, the score from 0.2 to 0.05 and then to 0.15.
                // The end of a flight thus sets fixed speeds and does not restore the earlier
                // ones.
                var rig = world.Add(new RunCamera { speed = 0.5f });
                var score = world.Add(new Ochki { speed = 0.2f });
                var steps = world.Sound();
                var b = world.Add(new Jatpack_Bonus { dlit = dlit, anim = world.Animator(), anim_cam = world.Animator(), runCam = rig, aud_shagi = steps, contr_tag = player, text_ui = count, dl = gauge, ik = icon, aud = sound });
                return new Bonuses(b, () => b.kol, v => b.kol = v, () => b.active, () => b.dlit, b.ACTIVE_BONUS, gauge, icon, sound, count, player,
                    () =>
                    {
                        Assert.True(b.anim!.GetBool("GO1"));
                        Assert.True(b.anim_cam!.GetBool("idle"));
                        Assert.False(steps.Enabled);
                        Assert.Equal(0.9f, rig.speed);
                        Assert.Equal(0.05f, score.speed);
                    },
                    () =>
                    {
                        Assert.False(b.anim!.GetBool("GO1"));
                        Assert.False(b.anim_cam!.GetBool("idle"));
                        Assert.True(steps.Enabled);
                        Assert.Equal(0.45f, rig.speed);
                        Assert.Equal(0.15f, score.speed);
                        // A flight ends on "Floor" and not on "soldier", because the grace period
                        // begins here and the tag turns back only later.
                        Assert.Equal("Floor", body.Tag);
                    });
            }
            case "double coins":
            {
                var b = world.Add(new Money_Bonus { dlit = dlit, text_ui = count, dl = gauge, ik = icon, aud = sound });
                // The one visible effect checked for this kind is xx, which is 2 during the charge
                // and 1 after it.
                return new Bonuses(b, () => b.kol, v => b.kol = v, () => b.active, () => b.dlit, b.ACTIVE_BONUS, gauge, icon, sound, count, player,
                    () => Assert.Equal(2, b.xx),
                    () => Assert.Equal(1, b.xx));
            }
            case "super jump":
            {
                var jump = world.Create("jump button");
                var super = world.Create("super button");
                // The buttons start as they must end, with the plain one shown and the super one
                // hidden, and they swap while the charge lasts.
                super.SetActive(false);
                var b = world.Add(new Pryzhok_Bonus { dlit = dlit, button1 = jump, button2s = super, text_ui = count, dl = gauge, ik = icon, aud = sound });
                return new Bonuses(b, () => b.kol, v => b.kol = v, () => b.active, () => b.dlit, b.ACTIVE_BONUS, gauge, icon, sound, count, player,
                    () =>
                    {
                        Assert.False(jump.ActiveSelf);
                        Assert.True(super.ActiveSelf);
                    },
                    () =>
                    {
                        Assert.True(jump.ActiveSelf);
                        Assert.False(super.ActiveSelf);
                    });
            }
            // The shield. Any kind not named above also lands here, so a misspelt name yields a
            // shield and no error.
            default:
            {
                var bubble = world.Create("bubble");
                bubble.SetActive(false);
                var b = world.Add(new Shiet_Bonus { dlit = dlit, controller = player, shit_obj = bubble, text_ui = count, dl = gauge, ui_ik = icon, audio_b = sound });
                return new Bonuses(b, () => b.kol, v => b.kol = v, () => b.active, () => b.dlit, b.ACTIVE_BONUS, gauge, icon, sound, count, player,
                    () =>
                    {
                        Assert.Equal("Floor", body.Tag);
                        Assert.True(bubble.ActiveSelf);
                    },
                    () =>
                    {
                        // Unlike the jetpack, the shield has no grace of its own: the tag has to
                        // be "soldier" as soon as the effect ends.
                        Assert.Equal("soldier", body.Tag);
                        Assert.False(bubble.ActiveSelf);
                    });
            }
        }
    }

    public sealed record PickupParts(Behaviour Volume, GameObject Body, GameObject Flash, AudioSource Sound);

    /// <summary>
    /// The pickup is given no reference to a bonus, so a test makes the bonus of the same kind in
    /// the same world first and then looks for the charge there. The body starts visible and the
    /// flash hidden, the reverse of what collecting leaves.
    /// </summary>
    public static PickupParts Pickup(RunnerWorld world, string kind)
    {
        var body = world.Create("body");
        var flash = world.Create("flash");
        flash.SetActive(false);
        var sound = world.Sound();
        // The declared type is needed: the arms give different pickup types, and Behaviour is what
        // they are all converted to.
        Behaviour volume = kind switch
        {
            "jetpack" => world.Volume(new AddRanez { obj = flash, gobj = body, baud = sound }),
            "double coins" => world.Volume(new AddMoneyB2 { obj = flash, GO = body, baud = sound }),
            "super jump" => world.Volume(new AddJump { obj = flash, gobj = body, baud = sound }),
            _ => world.Volume(new AddsHI { obj = flash, gobj = body, baud = sound }),
        };
        return new PickupParts(volume, body, flash, sound);
    }
}
