namespace Hushwood.Desktop.Ads;

/// <summary>Where the desktop stand-in's rewarded video is in its life.</summary>
internal enum VideoPhase
{
    /// <summary>Not initialised for rewarded video (or refused the key).</summary>
    Idle,
    Loading,
    Ready,
    Showing,
}
