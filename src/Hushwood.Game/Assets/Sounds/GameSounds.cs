/*
 * Keeps one table of sound recipes and turns it into audio clips that the resource library can
 * make by path. The private iterator yields a path, a loop flag, a peak and a maker method for
 * each sound, and both the public listing and the registration step read from it, so the two stay
 * in agreement. Walking the table runs no synthesis, because the makers are only passed along as
 * delegates. Registration has to run before a path from here can be loaded out of that library.
 */
using Hushwood.Engine.Audio;
using Hushwood.Engine.Resources;

namespace Hushwood.Game.Assets.Sounds;

/// <summary>
/// The game's sounds, all synthesized from fixed seeds, registered as resources by path and made
/// on first load. Footsteps live under <see cref="StepsFolder"/>, where the first-person
/// controller looks for them. Loops (music, ambience, growl, whisper, the box's tune) repeat
/// without a seam.
/// </summary>
public static class GameSounds
{
    public const string StepsFolder = "Audio/Steps";
    /// <summary>
    /// Sets how many step paths exist: 6 gives step1 to step6. Raising it to 7 also registers
    /// step7, whose noise seed is 1007.
    /// </summary>
    public const int StepVariants = 6;
    public const string Jump = "Audio/Jump";
    public const string Landing = "Audio/Landing";
    public const string Sit = "Audio/Sit";
    public const string Stand = "Audio/Stand";
    public const string Door = "Audio/Door";
    public const string Key = "Audio/Key";
    public const string Coin = "Audio/Coin";
    public const string Battery = "Audio/Battery";
    public const string Lever = "Audio/Lever";
    public const string BoxTune = "Audio/BoxTune";
    public const string MonsterGrowl = "Audio/MonsterGrowl";
    public const string GhostWhisper = "Audio/GhostWhisper";
    public const string MonsterStep = "Audio/MonsterStep";
    public const string LaneWhoosh = "Audio/LaneWhoosh";
    public const string JetpackBonus = "Audio/Bonus/Jetpack";
    public const string DoubleCoinsBonus = "Audio/Bonus/DoubleCoins";
    public const string SuperJumpBonus = "Audio/Bonus/SuperJump";
    public const string ShieldBonus = "Audio/Bonus/Shield";
    public const string Death = "Audio/Death";
    public const string MenuMusic = "Audio/Music/Menu";
    public const string RunnerMusic = "Audio/Music/Runner";
    public const string LevelAmbience = "Audio/Ambience/Level";
    public const string Creaks = "Audio/Ambience/Creaks";
    public const string Drips = "Audio/Ambience/Drips";
    public const string WindowWind = "Audio/Ambience/WindowWind";
    public const string Clock = "Audio/Ambience/Clock";
    public const string ShaftAir = "Audio/Ambience/ShaftAir";
    public const string Rockfall = "Audio/Ambience/Rockfall";
    public const string PumpBeat = "Audio/Ambience/PumpBeat";

    /// <summary>Path of footstep variant <paramref name="number"/> (1-based).</summary>
    public static string Step(int number) => $"{StepsFolder}/step{number}";

    /// <summary>Every sound path, with whether it is made to loop.</summary>
    public static IReadOnlyList<(string Path, bool Loops)> All { get; } = Recipes().Select(r => (r.Path, r.Loops)).ToArray();

    /// <summary>Registers every sound in <paramref name="resources"/>; a second call changes nothing.</summary>
    public static void Register(ResourceLibrary resources)
    {
        // Jump stands for the whole set: if its path is present, the loop is skipped. Nothing else
        // may register that path first, or the other sounds would be left out.
        if (resources.Contains(Jump)) return;
        foreach (var (path, loops, peak, make) in Recipes())
        {
            // Takes the text after the last slash, so "Audio/Bonus/Jetpack" gives "Jetpack". A
            // path with no slash would be kept whole, since -1 + 1 is 0.
            var name = path[(path.LastIndexOf('/') + 1)..];
            // Only one-shots get faded edges; a fade on a loop would be heard as a dip at each
            // repeat.
            resources.Register<AudioClip>(path, () => make().ToClip(name, peak, fadeEdges: !loops));
        }
    }

    private static IEnumerable<(string Path, bool Loops, float Peak, Func<SoundBuffer> Make)> Recipes()
    {
        for (var n = 1; n <= StepVariants; n++)
        {
            // The lambda runs after the loop has moved on, and a for loop shares one n between its
            // closures. Without this copy, makers called after the loop ends would all build
            // variant 7.
            var variant = n;
            yield return (Step(n), false, 0.55f, () => FoleySounds.Step(variant));
        }
        yield return (Jump, false, 0.6f, FoleySounds.Jump);
        yield return (Landing, false, 0.7f, FoleySounds.Landing);
        yield return (Sit, false, 0.55f, FoleySounds.Sit);
        yield return (Stand, false, 0.55f, FoleySounds.Stand);
        yield return (Door, false, 0.75f, PickupSounds.Door);
        yield return (Key, false, 0.7f, PickupSounds.Key);
        yield return (Coin, false, 0.7f, PickupSounds.Coin);
        yield return (Battery, false, 0.7f, PickupSounds.Battery);
        yield return (Lever, false, 0.75f, PickupSounds.Lever);
        // A true flag needs a maker whose end runs into its start. This one renders 16 seconds and
        // folds the last 4 back, leaving 24 beats of 0.5 s, or 12 seconds.
        yield return (BoxTune, true, 0.7f, MusicSounds.BoxTune);
        yield return (MonsterGrowl, true, 0.85f, CreatureSounds.Growl);
        yield return (GhostWhisper, true, 0.65f, CreatureSounds.Whisper);
        yield return (MonsterStep, false, 0.9f, CreatureSounds.Stomp);
        yield return (LaneWhoosh, false, 0.6f, RunnerSounds.Whoosh);
        yield return (JetpackBonus, false, 0.8f, RunnerSounds.Jetpack);
        yield return (DoubleCoinsBonus, false, 0.75f, RunnerSounds.DoubleCoins);
        yield return (SuperJumpBonus, false, 0.75f, RunnerSounds.SuperJump);
        yield return (ShieldBonus, false, 0.75f, RunnerSounds.Shield);
        yield return (Death, false, 0.9f, CreatureSounds.Death);
        // Making this clip blocks the calling thread until its pad and drone tasks finish.
        yield return (MenuMusic, true, 0.7f, MusicSounds.MenuMusic);
        // The loop is 32 beats at 140 a minute, about 13.7 seconds.
        yield return (RunnerMusic, true, 0.75f, MusicSounds.RunnerMusic);
        yield return (LevelAmbience, true, 0.6f, AmbienceSounds.Level);
        yield return (Creaks, true, 0.5f, PlaceSounds.Creaks);
        yield return (Drips, true, 0.45f, PlaceSounds.Drips);
        yield return (WindowWind, true, 0.5f, PlaceSounds.WindowWind);
        yield return (Clock, true, 0.5f, PlaceSounds.Clock);
        yield return (ShaftAir, true, 0.5f, PlaceSounds.ShaftAir);
        yield return (Rockfall, true, 0.55f, PlaceSounds.Rockfall);
        yield return (PumpBeat, true, 0.5f, PlaceSounds.PumpBeat);
    }
}
