/*
 * Lights a material and a point light together while at least one collider is inside the trigger.
 */
using Hushwood.Engine.Physics;
using Hushwood.Engine.Rendering;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.Content.Sandbox;

/// <summary>A pad that glows while anything is inside its trigger volume: it counts entries and leaves.</summary>
internal sealed class PhysicsSandboxLamp : Behaviour
{
    public Material glass = null!;
    public PointLight glow = null!;
    public Color litColor;
    public float litIntensity = 2.5f;

    /// <summary>
    /// Two bodies inside make 2; when one leaves, 1 remains and the pad stays lit.
    /// </summary>
    private int _inside;

    /// <summary>
    /// Writes the dark state, so glass and glow must already be set.
    /// </summary>
    protected override void OnCreate() => Show();

    protected override void OnTriggerEnter(Collider other)
    {
        _inside++;
        Show();
    }

    protected override void OnTriggerLeave(Collider other)
    {
        _inside--;
        Show();
    }

    private void Show()
    {
        var lit = _inside > 0;
        glass.EmissionColor = lit ? litColor : Color.Black;
        glow.Intensity = lit ? litIntensity : 0f;
    }
}
