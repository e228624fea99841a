using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Ui;

/// <summary>Puts the crosshair's dot away while a death or win screen is up: it would show through the screen's box.</summary>
internal sealed class CrosshairGate : Behaviour
{
    private readonly EndScreenCovers _covers = new();

    public GameObject? dot;

    protected override void OnStart() => _covers.Find(Runtime.World, GameObject);

    protected override void OnFrame()
    {
        var covered = _covers.Up;
        if (dot is not null && dot.ActiveSelf == covered) dot.SetActive(!covered);
    }
}
