using Hushwood.Engine.Audio;
using Hushwood.Engine.Scenes;

namespace Hushwood.Game.FirstPerson;

/// <summary>
/// Lets a pickup's sound play to its end although the pickup goes at once. A source elsewhere in
/// the level simply plays; a source on the pickup itself, which would fall silent with it, is
/// copied onto an object of its own at the same place, which removes itself when the sound ends.
/// </summary>
public sealed class PickupSound : Behaviour
{
    private AudioSource? _voice;

    /// <summary>Plays <paramref name="source"/>'s clip for a <paramref name="pickup"/> that is being hidden or removed.</summary>
    public static void Play(AudioSource? source, GameObject pickup)
    {
        if (source?.Clip is null) return;
        if (!IsOnOrUnder(source.GameObject, pickup))
        {
            source.Play();
            return;
        }
        var holder = pickup.Runtime.World.Create($"{pickup.Name} sound");
        holder.Transform.Position = source.Transform.Position;
        var voice = holder.AddComponent(new AudioSource
        {
            Clip = source.Clip,
            Volume = source.Volume,
            Spatial = source.Spatial,
            MinDistance = source.MinDistance,
            MaxDistance = source.MaxDistance,
        });
        voice.Play();
        holder.AddComponent(new PickupSound { _voice = voice });
    }

    protected override void OnFrame()
    {
        if (_voice is not { IsPlaying: true }) GameObject.Remove();
    }

    private static bool IsOnOrUnder(GameObject node, GameObject pickup)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at == pickup) return true;
        return false;
    }
}
