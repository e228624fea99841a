namespace Hushwood.Desktop.Ads;

/// <summary>How long the desktop stand-in takes over each step of a video's life, in real seconds.</summary>
public sealed record AdTimings
{
    /// <summary>From initialisation, or from the last video's end, until the next one is ready.</summary>
    public float LoadDelay { get; init; } = 1f;

    /// <summary>From a failed load until the retry's result.</summary>
    public float RetryDelay { get; init; } = 2f;

    /// <summary>How long a video plays before it counts as watched to the end.</summary>
    public float VideoLength { get; init; } = 5f;

    /// <summary>How long a loaded video stays showable before it expires and another loads.</summary>
    public float Lifetime { get; init; } = 600f;
}
