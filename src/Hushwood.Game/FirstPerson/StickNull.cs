using System.Numerics;
using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;
using Hushwood.Engine.UI;
using Hushwood.Game.Common;

namespace Hushwood.Game.FirstPerson;

/// <summary>Halts the on-screen stick: the player stops walking until the next drag. Its direction is left as it was.</summary>
public sealed class StickNull : Behaviour
{
    public Joystick? handle;
    public UiRect? joy;

    public void handle0()
    {
        if (handle is not null) handle.magnitude = 0f;
        if (joy is not null) joy.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(GameTags.Soldier)) handle0();
    }
}
