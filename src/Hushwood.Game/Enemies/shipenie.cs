using Hushwood.Engine.Animation;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Enemies;

/// <summary>Once armed, plays the camera's "smert" effect every frame the monster is nearer than 15 and "stop" every frame it is farther.</summary>
public sealed class shipenie : Behaviour
{
    private const float Near = 15f;

    public GameObject? mob;
    public Animator? animCamera;
    public bool active;
    private AI? _ai;

    protected override void OnStart() => _ai = mob?.GetComponent<AI>();

    protected override void OnFrame()
    {
        if (!active || _ai is null || animCamera is null) return;
        if (_ai.dist < Near) animCamera.SetTrigger("smert");
        if (_ai.dist > Near) animCamera.SetTrigger("stop");
    }
}
