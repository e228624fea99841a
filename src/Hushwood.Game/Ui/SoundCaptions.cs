using Hushwood.Engine.Audio;
using Hushwood.Game.Assets.Sounds;

namespace Hushwood.Game.Ui;

/// <summary>
/// Which sounds carry meaning, and the words for them: a caption text id for each such clip (a
/// source may name its own, as the gate does for the lever's clang), and where a placed sound is
/// from the listener, in words.
/// </summary>
internal static class SoundCaptions
{
    /// <summary>Closer than this is "close"; farther than <see cref="FarFrom"/> is "far".</summary>
    public const float CloseWithin = 4f;
    public const float FarFrom = 12f;

    /// <summary>Within this angle of straight ahead (or behind) a sound is ahead (or behind), else on a side.</summary>
    private const float AheadDegrees = 35f;

    private static readonly Dictionary<string, string> ByClip = new()
    {
        [ClipName(GameSounds.MonsterStep)] = "caption_monster_steps",
        [ClipName(GameSounds.MonsterGrowl)] = "caption_monster_growl",
        [ClipName(GameSounds.GhostWhisper)] = "caption_whisper",
        [ClipName(GameSounds.BoxTune)] = "caption_music_box",
        [ClipName(GameSounds.Door)] = "caption_door",
        [ClipName(GameSounds.Lever)] = "caption_lever",
        [ClipName(GameSounds.Key)] = "caption_key",
        [ClipName(GameSounds.Battery)] = "caption_battery",
        [ClipName(GameSounds.Coin)] = "caption_coin",
        [ClipName(GameSounds.Death)] = "caption_death",
    };

    /// <summary>The caption's text id for <paramref name="sound"/>, or null for a sound that needs none (music, footsteps of the player).</summary>
    public static string? IdOf(in HeardSound sound) =>
        sound.Source.Caption ?? ByClip.GetValueOrDefault(sound.Clip.Name);

    /// <summary>The direction word's id: ahead, behind, left or right of the listener.</summary>
    public static string DirectionOf(in HeardSound sound)
    {
        var from = sound.FromListener;
        var degrees = MathF.Atan2(from.X, from.Z) * 180f / MathF.PI;
        if (MathF.Abs(degrees) <= AheadDegrees) return "caption_ahead";
        if (MathF.Abs(degrees) >= 180f - AheadDegrees) return "caption_behind";
        return degrees > 0f ? "caption_right" : "caption_left";
    }

    /// <summary>The distance word's id: close, near or far.</summary>
    public static string DistanceOf(in HeardSound sound)
    {
        var distance = sound.FromListener.Length();
        return distance < CloseWithin ? "caption_close" : distance < FarFrom ? "caption_near" : "caption_far";
    }

    private static string ClipName(string path) => path[(path.LastIndexOf('/') + 1)..];
}
