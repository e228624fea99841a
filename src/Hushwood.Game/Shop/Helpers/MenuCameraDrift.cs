using System.Numerics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Shop.Helpers;

/// <summary>A slow, uneasy sway of the menu camera, on real time so it moves even while the game is paused.</summary>
internal sealed class MenuCameraDrift : Behaviour
{
    private Vector3 _origin;
    private Quaternion _rotation;
    private float _time;

    protected override void OnStart()
    {
        _origin = Transform.LocalPosition;
        _rotation = Transform.LocalRotation;
    }

    protected override void OnFrame()
    {
        _time += Runtime.Clock.UnscaledDeltaTime;
        Transform.LocalPosition = _origin + new Vector3(MathF.Sin(_time * 0.23f) * 0.35f, MathF.Sin(_time * 0.41f) * 0.08f, 0f);
        Transform.LocalRotation = _rotation * Quaternion.CreateFromYawPitchRoll(MathF.Sin(_time * 0.17f) * 0.04f, 0f, MathF.Sin(_time * 0.29f) * 0.01f);
    }
}
