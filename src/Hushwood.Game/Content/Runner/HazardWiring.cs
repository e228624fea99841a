using Hushwood.Engine.Animation;
using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Localisation;
using Hushwood.Game.Runner;
using Hushwood.Game.Runner.Helpers;

namespace Hushwood.Game.Content.Runner;

/// <summary>What every hazard on the track is wired to: the rig, its machines, the death screen with its cause line, and the after-death view.</summary>
internal sealed record HazardWiring(GameObject Rig, Animator Lanes, Animator Camera, GameObject DeathScreen, Transform DeathMarker, GameObject AfterDeath, AudioSource Music, LocalizedText Cause)
{
    public HazardCause NewCause(string textId) => new() { cause = Cause, textID = textId };

    public death NewDeath() => new()
    {
        contorller = Rig,
        anim = Lanes,
        ancam = Camera,
        deathui = DeathScreen,
        spawnhug = DeathMarker,
        hug = AfterDeath,
        aud = Music,
    };
}
