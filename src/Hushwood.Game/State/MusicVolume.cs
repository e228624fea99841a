using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.State;

/// <summary>Gives the scene's music the saved volume when the scene starts; later changes wait for the next scene.</summary>
public sealed class MusicVolume : Behaviour
{
    public AudioSource? music;

    protected override void OnStart()
    {
        if (music is not null) music.Volume = Runtime.Store.GetFloat("savesens", 0.4f);
    }
}
