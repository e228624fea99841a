using Hushwood.Engine.Physics;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>A fixed jump to another scene, from a button or from anything entering its volume.</summary>
public sealed class LoadLVL : Behaviour
{
    public int index;

    public void buttonLOAD() => Runtime.Scenes.Load(index);

    protected override void OnTriggerEnter(Collider other) => Runtime.Scenes.Load(index);
}
