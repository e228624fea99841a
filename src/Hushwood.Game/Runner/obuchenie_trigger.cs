/*
 * Keeps the lesson's seen count in x, loaded from "obuch" before any trigger can test it; a
 * nonzero count skips the panel.
 */
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Runner;

/// <summary>Opens the tutorial panel the first time anything enters its volume, once per installation.</summary>
public sealed class obuchenie_trigger : Behaviour
{
    public int x;
    public GameObject? obuchenie;
    public RunCamera? cntrl;

    protected override void OnCreate() => x = Runtime.Store.GetInt("obuch");

    protected override void OnTriggerEnter(Collider other)
    {
        if (x != 0) return;
        obuchenie?.SetActive(true);
        x += 1;
        Runtime.Clock.TimeScale = 0.3f;
        Runtime.Store.SetInt("obuch", x);
        // Slowed time alone would leave the rig creeping forward, so its speed stays zero until
        // startgame sets 0.3.
        if (cntrl is not null) cntrl.speed = 0f;
    }

    public void startgame()
    {
        if (cntrl is not null) cntrl.speed = 0.3f;
    }
}
