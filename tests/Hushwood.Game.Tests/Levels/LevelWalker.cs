using System.Numerics;
using Hushwood.Engine.Input;
using Key = Hushwood.Engine.Input.Key;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Game.FirstPerson;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Levels;

/// <summary>
/// Plays a level through its real controls, as a player at a keyboard and mouse would: the mouse
/// holds the look area and drags it to turn, W walks, C changes the pose, Space jumps and E uses
/// what the crosshair selects. It steers in straight lines from spot to spot.
/// </summary>
internal sealed class LevelWalker
{
    private const float Arrived = 0.2f;
    private readonly SceneHarness _harness;
    private readonly Controller _player;
    private readonly InteractionRay _ray;
    private Vector2 _mouse;

    public LevelWalker(SceneHarness harness)
    {
        _harness = harness;
        _player = harness.Find<Controller>();
        _ray = harness.Find<InteractionRay>();
        _harness.Step(5);
        _mouse = Input.ScreenSize / 2f;
        Input.PushPointer(new PointerEvent(-1, PointerPhase.Down, _mouse));
        _harness.Step();
    }

    /// <summary>A walker through a level whose monster (with the rule that wakes it) and ghost are put away: a walk about the place, not its haunting, which has tests of its own.</summary>
    public static LevelWalker Unhaunted(SceneHarness harness)
    {
        harness.Find("MonsterDifficulty").SetActive(false); // the first key would wake the monster
        harness.Find("Monster").SetActive(false);
        harness.Find("GhostBody").SetActive(false);
        return new LevelWalker(harness);
    }

    /// <summary>The lowest the feet have been since the walk began.</summary>
    public float LowestFeet { get; private set; } = float.MaxValue;

    public Vector3 Feet => _player.Transform.Position;

    private InputState Input => _harness.Runtime.Input;

    /// <summary>Puts the player down at <paramref name="feet"/> and lets them settle there.</summary>
    public void StandAt(Vector3 feet)
    {
        _player.Transform.Position = feet + new Vector3(0f, 0.05f, 0f);
        Wait(10);
    }

    /// <summary>Fails unless the hint named <paramref name="hint"/> is up and shows the text <paramref name="textId"/>.</summary>
    public void AssertShowsHint(string hint, string textId)
    {
        var shown = _harness.Find(hint);
        Assert.True(shown.ActiveSelf, $"{hint} is not shown (player at {Feet})");
        Assert.Equal(textId, shown.GetComponentInChildren<Hushwood.Game.Localisation.LocalizedText>()!.textID);
    }

    /// <summary>Walks to each spot in turn (their heights are ignored), failing when one is not reached.</summary>
    public void WalkTo(params Vector3[] spots)
    {
        foreach (var spot in spots) WalkTo(spot);
    }

    public void UseThing(string name) => Use(_harness.Find(name));

    /// <summary>Looks at the object until the ray selects it, then presses E.</summary>
    public void Use(GameObject thing)
    {
        Assert.True(Selects(thing), $"{thing.Name} never selected from {Feet} (ray hit {(_ray.hasHit ? _ray.hit.GameObject.Name : "nothing")})");
        Press(Key.E);
    }

    /// <summary>Looks at the object for up to <paramref name="frames"/> frames; whether the ray selects it.</summary>
    public bool Selects(GameObject thing, int frames = 90)
    {
        var aim = thing.GetComponent<BoxCollider>() is { } box ? Vector3.Transform(box.Center, thing.Transform.WorldMatrix) : thing.Transform.Position;
        for (var frame = 0; _ray.lastInteractive?.GameObject != thing; frame++)
        {
            if (frame >= frames) return false;
            LookAt(aim);
            Frame();
        }
        return true;
    }

    /// <summary>One press of the pose key; two in quick succession lie down.</summary>
    public void Pose(int presses = 1)
    {
        for (var i = 0; i < presses; i++) Press(Key.C);
        Wait(30);
    }

    /// <summary>Turns the body to <paramref name="yawDegrees"/> (0 is +Z, 90 is +X) and the view level, over a few frames.</summary>
    public void Face(float yawDegrees)
    {
        for (var i = 0; i < 10; i++)
        {
            Turn(yawDegrees, 0f);
            Frame();
        }
    }

    /// <summary>Holds W for <paramref name="frames"/> frames, pressing Space every <paramref name="jumpEvery"/> frames when asked.</summary>
    public void HoldForward(int frames, int jumpEvery = 0)
    {
        Input.SetKey(Key.W, true);
        for (var i = 0; i < frames; i++)
        {
            Input.SetKey(Key.Space, jumpEvery > 0 && i % jumpEvery < 2);
            Frame();
            HighestFeet = MathF.Max(HighestFeet, Feet.Y);
        }
        Input.SetKey(Key.Space, false);
        Input.SetKey(Key.W, false);
        Wait(20);
    }

    /// <summary>The highest the feet have been while holding forward.</summary>
    public float HighestFeet { get; private set; } = float.MinValue;

    /// <summary>Walks forward (the way the body faces) while jumping.</summary>
    public void JumpForward(int frames)
    {
        Input.SetKey(Key.W, true);
        Frame();
        Press(Key.Space);
        Wait(frames);
        Input.SetKey(Key.W, false);
        Wait(20);
    }

    public void Wait(int frames)
    {
        for (var i = 0; i < frames; i++) Frame();
    }

    public void Press(Key key)
    {
        Input.SetKey(key, true);
        Frame();
        Input.SetKey(key, false);
        Frame();
    }

    private void WalkTo(Vector3 spot)
    {
        var lastFeet = Feet;
        for (var frame = 0; ; frame++)
        {
            var to = new Vector2(spot.X - Feet.X, spot.Z - Feet.Z);
            if (to.Length() < Arrived) break;
            Assert.True(frame < 900, $"stuck at {Feet} on the way to {spot}");
            var yaw = Degrees(MathF.Atan2(to.X, to.Y));
            var off = Turn(yaw, 0f);
            var walk = MathF.Abs(off) < 12f;
            // A halted stick stays halted until the key is pressed anew, as a player would.
            if (frame % 20 == 19)
            {
                if (walk && Vector3.Distance(lastFeet, Feet) < 0.02f) walk = false;
                lastFeet = Feet;
            }
            Input.SetKey(Key.W, walk);
            Frame();
        }
        Input.SetKey(Key.W, false);
        Wait(12);
    }

    private void LookAt(Vector3 point)
    {
        var eye = _ray.Transform.Position;
        var to = point - eye;
        Turn(Degrees(MathF.Atan2(to.X, to.Z)), Degrees(MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length())));
    }

    /// <summary>Drags the look area so the look angles become these; returns how far the yaw still was.</summary>
    private float Turn(float yaw, float pitch)
    {
        var current = _player.rotation;
        var yawOff = Wrap(yaw - current.X);
        var perPixel = _player.sensitivity * _player.Sensa;
        _mouse += new Vector2(yawOff / perPixel.X, (pitch - current.Y) / perPixel.Y);
        Input.PushPointer(new PointerEvent(-1, PointerPhase.Move, _mouse));
        return yawOff;
    }

    private void Frame()
    {
        _harness.Step();
        LowestFeet = MathF.Min(LowestFeet, Feet.Y);
    }

    private static float Wrap(float degrees) => degrees - 360f * MathF.Round(degrees / 360f);

    private static float Degrees(float radians) => radians * 180f / MathF.PI;
}
